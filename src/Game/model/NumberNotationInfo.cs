namespace IdleRange.Game.Model;

/// <summary>The player's number notation, a record of its own so that no other record changes shape; 0 (suffixes) when absent.</summary>
public sealed class NumberNotationInfo : BaseSaveInfo
{
    /// <summary>A <see cref="NumberNotation"/> value.</summary>
    public int notation;

    public override void InitDefault() => notation = (int)NumberNotation.Suffixes;
}
