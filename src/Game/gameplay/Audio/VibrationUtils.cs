using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// The haptic tick of button presses and accepted hits, at most one per <see cref="GAP"/> s, none
/// in the shop, only with vibration on. The desktop has no haptics, so a tick is only counted in
/// <see cref="TickCount"/>.
/// </summary>
public static class VibrationUtils
{
    public const float GAP = 0.09f;

    /// <summary>The settings' switch, read on the first call; the settings screen sets it directly.</summary>
    public static bool vibrate { get => S.vibrate; set => S.vibrate = value; }

    /// <summary>Where the switch is read from; the chain's save store unless set.</summary>
    public static Func<ISaveManager?> SaveSource { get => S.VibrationSaveSource; set => S.VibrationSaveSource = value; }

    /// <summary>Ticks that passed every rule with the switch on; a device would have played each.</summary>
    public static int TickCount => S.vibrationTicks;

    static State S => RunScope.Get<State>();

    public static void Init()
    {
        S.vibrationInited = true;
        ISaveManager? store = SaveSource();
        vibrate = store == null || store.Load<SettingInfo>().vibrate;
    }

    /// <summary>One tick; <paramref name="sec"/> has no effect, the tick is the lightest preset.</summary>
    public static void Vibrate(float sec)
    {
        if (!S.vibrationInited)
        {
            Init();
        }
        if (GunShopGate.IsGunShopOpen())
        {
            return;
        }
        float now = Time.Seconds;
        if (now - S.lastVibration < GAP)
        {
            return;
        }
        S.lastVibration = now;
        if (!vibrate)
        {
            return;
        }
        S.vibrationTicks++;
        if (AppStatic.DebugModel)
        {
            Log.Info("Vibrate " + sec);
        }
    }

    // The run's haptic switch, gap and count.
    sealed class State
    {
        public bool vibrate;
        public bool vibrationInited;
        public float lastVibration = float.NegativeInfinity;
        public int vibrationTicks;
        public Func<ISaveManager?> VibrationSaveSource = static () => Mgr.saveMgr;
    }
}
