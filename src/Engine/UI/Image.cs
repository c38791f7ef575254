using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) drawn over the rectangle: simple, nine-slice or
/// filled. The fill helpers give backends the visible part in normalised rectangle coordinates
/// (0..1, origin bottom-left).
/// </summary>
public class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>A material for backends that draw the image with a special shader ("UI/HoleMask"); null draws it plainly.</summary>
    public Material? Material { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Visible share of a filled image, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SizeDelta = Sprite.Rect.Size;
        }
    }

    /// <summary>The visible part of a horizontal or vertical fill (the whole rectangle otherwise).</summary>
    public Rect GetFillRect()
    {
        if (Type != ImageType.Filled)
        {
            return new Rect(0, 0, 1, 1);
        }
        float a = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal => FillOrigin == 1 ? new Rect(1 - a, 0, a, 1) : new Rect(0, 0, a, 1),
            FillMethod.Vertical => FillOrigin == 1 ? new Rect(0, 1 - a, 1, a) : new Rect(0, 0, 1, a),
            _ => new Rect(0, 0, 1, 1),
        };
    }

    /// <summary>
    /// The visible part of a radial fill as a fan around the centre (first point), in normalised
    /// rectangle coordinates; empty for a zero fill.
    /// </summary>
    public void GetRadialFillPolygon(List<Vector2> into)
    {
        into.Clear();
        if (fillAmount <= 0f)
        {
            return;
        }
        float start = (FillOrigin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        float sweep = 360f * fillAmount * (FillClockwise ? -1f : 1f);
        var centre = new Vector2(0.5f, 0.5f);
        into.Add(centre);
        into.Add(OnSquare(start));
        float end = start + sweep;
        float step = FillClockwise ? -90f : 90f;
        float corner = FillClockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (corner == start)
        {
            corner += step;
        }
        while (FillClockwise ? corner > end : corner < end)
        {
            into.Add(OnSquare(corner));
            corner += step;
        }
        into.Add(OnSquare(end));
    }

    /// <summary>The point where a ray from the centre at an angle (degrees, counter-clockwise from +x) leaves the unit square.</summary>
    static Vector2 OnSquare(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * k;
    }
}
