using System.Text.RegularExpressions;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>The formats the advert service issues its identifiers in.</summary>
public static partial class AdIds
{
    [GeneratedRegex("^[a-z0-9]{14}$")]
    private static partial Regex IdPattern();

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex KeyPattern();

    /// <summary>14 lowercase letters and digits.</summary>
    public static bool IsAppId(string? value) => value != null && IdPattern().IsMatch(value);

    /// <summary>32 lowercase hexadecimal digits.</summary>
    public static bool IsAppKey(string? value) => value != null && KeyPattern().IsMatch(value);

    /// <summary>14 lowercase letters and digits, like the app id.</summary>
    public static bool IsPlacementId(string? value) => IsAppId(value);
}
