namespace IdleRange.PlatformSdk.Ads;

/// <summary>The advert stand-in's texts: its overlays' own words and the made-up creatives, in its three languages (Ads/Languages).</summary>
public static class AdTexts
{
    public static SdkTextTable Table { get; } = SdkTextTable.Load("Ads");

    /// <summary>The key's text in the language the app gave the SDK.</summary>
    public static string Get(string key) => Table.Get(key, SdkLocale.Current);

    /// <summary>
    /// The args fill the numbered placeholders of the chosen text: "video.countdown" with 12 reads
    /// "Reward in 12 s" in English.
    /// </summary>
    public static string Format(string key, params object[] args) => Table.Format(key, SdkLocale.Current, args);
}
