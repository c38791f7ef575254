namespace IdleRange.PlatformSdk.Ads;

/// <summary>A made-up advertised product: its colours, and its words in the language the app gave the SDK.</summary>
public sealed record AdCreative(string Id, Color Top, Color Bottom, Color Accent)
{
    /// <summary>The creatives loads are filled with, in turn.</summary>
    public static IReadOnlyList<AdCreative> All { get; } = new[]
    {
        new AdCreative("cr-1001", new Color(0.22f, 0.64f, 0.94f), new Color(0.13f, 0.82f, 0.6f), new Color(1f, 0.62f, 0.1f)),
        new AdCreative("cr-1002", new Color(0.3f, 0.16f, 0.55f), new Color(0.1f, 0.09f, 0.25f), new Color(0.98f, 0.3f, 0.54f)),
        new AdCreative("cr-1003", new Color(1f, 0.5f, 0.3f), new Color(0.98f, 0.78f, 0.3f), new Color(0.85f, 0.2f, 0.24f)),
    };

    public string Title => AdTexts.Get(Id + ".title");

    public string Tagline => AdTexts.Get(Id + ".tagline");

    /// <summary>The install button's words.</summary>
    public string Action => AdTexts.Get(Id + ".action");

    /// <summary>The glyph on the product's icon tile.</summary>
    public string Icon => AdTexts.Get(Id + ".icon");
}
