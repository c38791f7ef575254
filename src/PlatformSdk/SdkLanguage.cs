namespace IdleRange.PlatformSdk;

/// <summary>The language of a stand-in SDK's own screens; <see cref="Auto"/> follows the app's (<see cref="SdkLocale"/>).</summary>
public enum SdkLanguage
{
    Auto,
    SimplifiedChinese,
    TraditionalChinese,
    English,
}
