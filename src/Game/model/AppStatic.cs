namespace IdleRange.Game.Model;

/// <summary>The game's static settings, flags and balance coefficients; the flags are the run's.</summary>
public static class AppStatic
{
    static State S => RunScope.Get<State>();

    /// <summary>When set, the boot scene logs "InitGame!" before switching scenes.</summary>
    public static bool DebugModel { get => S.DebugModel; set => S.DebugModel = value; }

    /// <summary>The shot-speed bonus is running.</summary>
    public static bool haveShotSpeedBuff { get => S.haveShotSpeedBuff; set => S.haveShotSpeedBuff = value; }

    /// <summary>Set when the compliance check lets the player in.</summary>
    public static bool isStartGame { get => S.isStartGame; set => S.isStartGame = value; }

    /// <summary>End of the shot-speed bonus as date text; the boot sets it to now again once the managers are up.</summary>
    public static string shotBuffEndTime { get => S.shotBuffEndTime; set => S.shotBuffEndTime = value; }

    /// <summary>Targets left before a boss may appear; reset to 50 when one does.</summary>
    public static int BoosTimer { get => S.BoosTimer; set => S.BoosTimer = value; }

    /// <summary>Seconds after a rewarded video before an interstitial may show.</summary>
    public static float RVAdsTimer => GameTuning.Current.RVAdsTimer;

    /// <summary>Seconds between interstitials.</summary>
    public static float InterAdsTimer => GameTuning.Current.InterAdsTimer;

    /// <summary>Seconds between banner showings.</summary>
    public const float BannerAdsTimer = 90;

    /// <summary>Distribution channel name, passed to analytics.</summary>
    public static string QuDao { get => S.QuDao; set => S.QuDao = value; }

    /// <summary>Cap on counted offline minutes.</summary>
    public static int OE_minutes_cap => GameTuning.Current.OfflineCapMinutes;

    /// <summary>Set by the advert adapter once the splash advert has closed or will not show.</summary>
    public static bool canEnterNextScene { get => S.canEnterNextScene; set => S.canEnterNextScene = value; }

    /// <summary>A splash advert may show when the player returns.</summary>
    public static bool canPlaySplash { get => S.canPlaySplash; set => S.canPlaySplash = value; }

    // The economy coefficients, read from the balance in use.
    public static float Profitbutton_price_exp_A => GameTuning.Current.ProfitPriceA;
    public static float Profitbutton_price_exp_B => GameTuning.Current.ProfitPriceB;
    public static float Damagebutton_price_exp_A => GameTuning.Current.DamagePriceA;
    public static float Damagebutton_price_exp_B => GameTuning.Current.DamagePriceB;
    public static float Damage_lin_A => GameTuning.Current.DamageLinA;
    public static float Hp_lin_A => GameTuning.Current.HpLinA;
    public static float Exp_price_exp_A => GameTuning.Current.ExpPriceA;
    public static float Exp_price_exp_B => GameTuning.Current.ExpPriceB;
    public static float Exp_lin_A => GameTuning.Current.ExpLinA;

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

    // The flags and timers of the run.
    sealed class State
    {
        public bool DebugModel;
        public bool haveShotSpeedBuff;
        public bool isStartGame;
        public string shotBuffEndTime = TimeUtils.GetDateTimeStr();
        public int BoosTimer = GameTuning.Current.BossEvery;
        public string QuDao = "TapTap";
        public bool canEnterNextScene;
        public bool canPlaySplash = true;
    }
}
