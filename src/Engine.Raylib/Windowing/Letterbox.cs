using System.Numerics;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Where the reference picture sits in a window: the largest centred rectangle of the reference's
/// aspect, on whole pixels, and the mapping from window points (origin top-left, y down) to
/// reference pixels (origin bottom-left, y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int ReferenceWidth, int ReferenceHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int referenceWidth = Screen.ReferenceWidth, int referenceHeight = Screen.ReferenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, 0, 0, referenceWidth, referenceHeight);
        }
        float scale = MathF.Min(windowWidth / (float)referenceWidth, windowHeight / (float)referenceHeight);
        int width = Math.Clamp((int)MathF.Round(referenceWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(referenceHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, referenceWidth, referenceHeight);
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => ReferenceWidth == 0 ? 0f : Width / (float)ReferenceWidth;

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>True when the window point falls on the picture rather than on a bar.</summary>
    public bool Contains(Vector2 window) =>
        !IsEmpty && window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>The reference pixel under a window point; points on the bars map outside the picture.</summary>
    public Vector2 ToReference(Vector2 window)
    {
        if (IsEmpty)
        {
            return Vector2.Zero;
        }
        float x = (window.X - X) * ReferenceWidth / Width;
        float y = ReferenceHeight - (window.Y - Y) * ReferenceHeight / Height;
        return new Vector2(x, y);
    }

    /// <summary>Like <see cref="ToReference"/> but held to the picture's edges.</summary>
    public Vector2 ToReferenceClamped(Vector2 window)
    {
        Vector2 p = ToReference(window);
        return new Vector2(Math.Clamp(p.X, 0f, ReferenceWidth), Math.Clamp(p.Y, 0f, ReferenceHeight));
    }

    /// <summary>The window point drawn from a reference pixel (the inverse of <see cref="ToReference"/>).</summary>
    public Vector2 ToWindow(Vector2 reference) =>
        new(X + reference.X * Width / ReferenceWidth, Y + (ReferenceHeight - reference.Y) * Height / ReferenceHeight);
}
