namespace IdleRange.Engine.Tests.Tweening;

/// <summary>A bare coloured thing for fades.</summary>
public sealed class Swatch : IColored
{
    public Color Color { get; set; }
}
