namespace TORVENFramework;

/// <summary>Where a banner is shown.</summary>
public enum eBannerADPosition
{
    Top = 0,
    Bottom = 1,
}
