namespace IdleRange.PlatformSdk.Ads;

/// <summary>Where a banner strip is shown.</summary>
public enum AdBannerPosition
{
    Top,
    Bottom,
}
