using System.Globalization;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// How the stand-in behaves, so every failure path can be made to happen: read from "sdk-ads.json",
/// each value overridable by IDLERANGE_ plus its name in upper snake case. A value that does not
/// parse is logged and keeps its default.
/// </summary>
public sealed record AdSdkSettings
{
    public const string FileName = "sdk-ads.json";

    /// <summary>The start reports failure even with well-formed ids.</summary>
    public bool StartFails { get; init; }

    /// <summary>Seconds until the start answers; negative never answers.</summary>
    public double StartSeconds { get; init; } = 0.3;

    /// <summary>Share of loads that get an advert (0 to 1).</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Seconds a rewarded video, interstitial or banner takes to load.</summary>
    public double LoadSeconds { get; init; } = 2;

    /// <summary>Seconds before automatic loading tries again after a load without an advert.</summary>
    public double RetrySeconds { get; init; } = 10;

    /// <summary>Length of a rewarded video's countdown.</summary>
    public double VideoSeconds { get; init; } = 15;

    /// <summary>Every show of a ready advert fails.</summary>
    public bool ShowFails { get; init; }

    /// <summary>Seconds a splash takes to load; past the caller's fetch time-out the load times out.</summary>
    public double SplashLoadSeconds { get; init; } = 0.8;

    /// <summary>Seconds a splash stays on screen unless tapped.</summary>
    public double SplashSeconds { get; init; } = 5;

    /// <summary>Seed of the fill decisions.</summary>
    public int Seed { get; init; } = 7;

    /// <summary>The settings beside the binary (or the defaults where it has none), with the environment's overrides.</summary>
    public static AdSdkSettings FromFile() => Load(Path.Combine(AppContext.BaseDirectory, "assets", FileName));

    public static AdSdkSettings Load(string path, Func<string, string?>? environment = null)
    {
        BuildSettings s = BuildSettings.Load(path, environment);
        var d = new AdSdkSettings();
        return new AdSdkSettings
        {
            StartFails = Bool(s, "adsStartFails", d.StartFails),
            StartSeconds = Number(s, "adsStartSeconds", d.StartSeconds, double.NegativeInfinity),
            FillRate = Math.Clamp(Number(s, "adsFillRate", d.FillRate, 0), 0, 1),
            LoadSeconds = Number(s, "adsLoadSeconds", d.LoadSeconds, 0),
            RetrySeconds = Number(s, "adsRetrySeconds", d.RetrySeconds, 0),
            VideoSeconds = Number(s, "adsVideoSeconds", d.VideoSeconds, 0),
            ShowFails = Bool(s, "adsShowFails", d.ShowFails),
            SplashLoadSeconds = Number(s, "adsSplashLoadSeconds", d.SplashLoadSeconds, 0),
            SplashSeconds = Number(s, "adsSplashSeconds", d.SplashSeconds, 0),
            Seed = (int)Number(s, "adsSeed", d.Seed, int.MinValue),
        };
    }

    static string? Read(BuildSettings s, string name)
    {
        try
        {
            return s.Get(name);
        }
        catch (InvalidDataException e)
        {
            Log.Error("Advert SDK settings: " + e.Message);
            return null;
        }
    }

    static bool Bool(BuildSettings s, string name, bool fallback)
    {
        string? v = Read(s, name);
        if (v == null)
        {
            return fallback;
        }
        if (bool.TryParse(v, out bool b))
        {
            return b;
        }
        Log.Warning($"Advert SDK settings: {name} = \"{v}\" is not true or false; using {fallback}");
        return fallback;
    }

    static double Number(BuildSettings s, string name, double fallback, double min)
    {
        string? v = Read(s, name);
        if (v == null)
        {
            return fallback;
        }
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && double.IsFinite(n) && n >= min)
        {
            return n;
        }
        Log.Warning($"Advert SDK settings: {name} = \"{v}\" is not a usable number; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }
}
