namespace IdleRange.Framework.Tests.Save;

/// <summary>A record that forgot to override its defaults.</summary>
public sealed class NoDefaultInfo : BaseSaveInfo
{
    public int value;
}
