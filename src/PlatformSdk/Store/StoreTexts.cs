namespace IdleRange.PlatformSdk.Store;

/// <summary>The store stand-in's texts: the login dialog and the compliance messages, in its three languages (Store/Languages).</summary>
public static class StoreTexts
{
    public static SdkTextTable Table { get; } = SdkTextTable.Load("Store");

    /// <summary>The key's text in the store's language: its preferred one, or the app's when that is automatic.</summary>
    public static string Get(string key) => Table.Get(key, Language);

    public static string Format(string key, params object[] args) => Table.Format(key, Language, args);

    static SdkLanguage Language
    {
        get
        {
            // Null options count as Auto, so texts can be looked up before the SDK has any
            // options; Auto then falls through to the app's current language.
            SdkLanguage preferred = StoreSdk.Options?.PreferredLanguage ?? SdkLanguage.Auto;
            return preferred == SdkLanguage.Auto ? SdkLocale.Current : preferred;
        }
    }
}
