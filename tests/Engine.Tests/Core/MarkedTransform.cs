namespace IdleRange.Engine.Tests.Core;

/// <summary>A transform subclass with data of its own, standing in for layout transforms.</summary>
public sealed class MarkedTransform : Transform
{
    public string Mark = "";
}
