using TORVENFramework;

namespace IdleRange.Game.Model;

/// <summary>The game's static settings, flags and balance coefficients.</summary>
public static class AppStatic
{
    /// <summary>When set, the boot scene logs "InitGame!" before switching scenes.</summary>
    public static bool DebugModel = false;

    /// <summary>The shot-speed bonus is running.</summary>
    public static bool haveShotSpeedBuff = false;

    /// <summary>Set when the compliance check lets the player in.</summary>
    public static bool isStartGame = false;

    /// <summary>End of the shot-speed bonus as date text; the boot sets it to now again once the managers are up.</summary>
    public static string shotBuffEndTime = TimeUtils.GetDateTimeStr();

    /// <summary>Targets left before a boss may appear; reset to 50 when one does.</summary>
    public static int BoosTimer = 50;

    /// <summary>Seconds after a rewarded video before an interstitial may show.</summary>
    public const float RVAdsTimer = 200;

    /// <summary>Seconds between interstitials.</summary>
    public const float InterAdsTimer = 150;

    /// <summary>Seconds between banner showings.</summary>
    public const float BannerAdsTimer = 90;

    /// <summary>Distribution channel name, passed to analytics.</summary>
    public static string QuDao = "TapTap";

    /// <summary>Cap on counted offline minutes.</summary>
    public const int OE_minutes_cap = 360;

    /// <summary>Set by the advert adapter once the splash advert has closed or will not show.</summary>
    public static bool canEnterNextScene = false;

    /// <summary>A splash advert may show when the player returns.</summary>
    public static bool canPlaySplash = true;

    public const float Profitbutton_price_exp_A = 100;
    public const float Profitbutton_price_exp_B = 0.15f;
    public const float Damagebutton_price_exp_A = 150;
    public const float Damagebutton_price_exp_B = 0.25f;
    public const float Damage_lin_A = 1;
    public const float Hp_lin_A = 2;
    public const float Exp_price_exp_A = 100;
    public const float Exp_price_exp_B = 0.2f;
    public const float Exp_lin_A = 0.08f;

    /// <summary>Sets <see cref="QuDao"/> from the channel digit of the channel file.</summary>
    public static void SetQuDao(int index)
    {
        QuDao = index switch
        {
            1 => "TapTap",
            2 => "HaoYouKB",
            3 => "4399",
            _ => "Others",
        };
    }
}
