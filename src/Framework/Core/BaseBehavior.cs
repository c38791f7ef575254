namespace TORVENFramework;

/// <summary>A behaviour base that notes when the application quits.</summary>
public class BaseBehavior : Behaviour
{
    static State S => RunScope.Get<State>();

    /// <summary>Set when the application quits; each run starts without it.</summary>
    public static bool APP_QUIT { get => S.AppQuit; set => S.AppQuit = value; }

    protected override void OnApplicationQuit() => APP_QUIT = true;

    // The run's quit flag.
    sealed class State
    {
        /// <summary>Set when the application quits (BaseBehavior.APP_QUIT).</summary>
        public bool AppQuit;
    }
}
