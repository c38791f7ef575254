namespace IdleRange.PlatformSdk.Ads;

/// <summary>A banner's size in screen pixels, passed in the load extras under <see cref="BannerAds.SizeExtra"/>.</summary>
public readonly record struct AdSize(int Width, int Height);
