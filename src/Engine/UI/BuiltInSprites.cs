using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleRange.Engine.UI;

/// <summary>
/// Sprites painted in code for the panels, made once per process and registered as resources
/// under "Texture/" + name (for example <c>Resources.Load&lt;Sprite&gt;("Texture/grey_btn_bg")</c>).
/// Rounded shapes are sliced: their border keeps the corners round at any size.
/// </summary>
public static class BuiltInSprites
{
    public const string Folder = "Texture/";

    static readonly Lazy<Sprite> roundedRect = new(() =>
        Sprite.Create(SpritePainter.RoundedRect(64, 20, "rounded_rect"), border: new Vector4(22)));

    static readonly Lazy<Sprite> circle = new(() => Sprite.Create(SpritePainter.Circle(128, "circle")));

    static readonly Lazy<Sprite> ring = new(() => Sprite.Create(SpritePainter.Ring(128, 10, "ring")));

    static readonly Lazy<Sprite> softShadow = new(() =>
        Sprite.Create(SpritePainter.SoftShadow(96, 20, 16, "soft_shadow"), border: new Vector4(40)));

    static readonly Lazy<Sprite> gradient = new(() =>
        Sprite.Create(SpritePainter.VerticalGradient(256, Color.White, new Color(0.72f, 0.72f, 0.72f), "gradient_v")));

    static readonly Lazy<Sprite> greyButton = new(() =>
        Sprite.Create(SpritePainter.GreyButton(96, 24, 6, "grey_btn_bg"), border: new Vector4(28, 32, 28, 28)));

    /// <summary>White rounded rectangle, radius 20 px, sliced.</summary>
    public static Sprite RoundedRect => roundedRect.Value;

    /// <summary>White disc, 128 px.</summary>
    public static Sprite Circle => circle.Value;

    /// <summary>White ring 10 px thick, 128 px.</summary>
    public static Sprite Ring => ring.Value;

    /// <summary>White rounded box fading out over 16 px; tint it black with some alpha, sliced.</summary>
    public static Sprite SoftShadow => softShadow.Value;

    /// <summary>White at the top to light grey at the bottom; tint it for a shaded card.</summary>
    public static Sprite GradientVertical => gradient.Value;

    /// <summary>The grey background of a disabled button, sliced.</summary>
    public static Sprite GreyButton => greyButton.Value;

    /// <summary>Every built-in sprite by name.</summary>
    public static IReadOnlyDictionary<string, Func<Sprite>> All { get; } = new Dictionary<string, Func<Sprite>>
    {
        ["rounded_rect"] = () => RoundedRect,
        ["circle"] = () => Circle,
        ["ring"] = () => Ring,
        ["soft_shadow"] = () => SoftShadow,
        ["gradient_v"] = () => GradientVertical,
        ["grey_btn_bg"] = () => GreyButton,
    };

#pragma warning disable CA2255 // registration must precede any load, whichever loop or test comes first
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        foreach (var (name, sprite) in All)
        {
            ResourceStore.Register(Folder + name, () => sprite());
        }
    }
}
