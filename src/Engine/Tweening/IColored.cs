namespace IdleRange.Engine;

/// <summary>Anything with a colour that fades can act on (UI images and texts).</summary>
public interface IColored
{
    Color Color { get; set; }
}
