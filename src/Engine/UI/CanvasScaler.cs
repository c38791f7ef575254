using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Scales the root canvas on its object against a reference resolution. With the screen at the
/// reference size (the desktop's 720 x 1280 picture) the factor is 1.
/// </summary>
public sealed class CanvasScaler : Component
{
    CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    Vector2 referenceResolution = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
    float matchWidthOrHeight;
    float scaleFactor = 1f;

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            Changed();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            Changed();
        }
    }

    /// <summary>0 matches the width, 1 the height; between blends them logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Changed();
        }
    }

    /// <summary>The factor in constant-pixel mode.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            scaleFactor = Math.Max(0.01f, value);
            Changed();
        }
    }

    /// <summary>Recorded for content that converts sprites to units; the UI itself works in pixels.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The factor for a screen of the given size.</summary>
    public float ComputeScale(Vector2 screenSize)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return scaleFactor;
        }
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return 1f;
        }
        float logW = MathF.Log2(screenSize.X / referenceResolution.X);
        float logH = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
    }

    void Changed()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.RefreshLayout();
        }
    }
}
