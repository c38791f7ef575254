namespace IdleRange.PlatformSdk.Store;

/// <summary>The language of the store's own dialogs.</summary>
public enum StoreLanguage
{
    Auto,
    SimplifiedChinese,
    TraditionalChinese,
    English,
}
