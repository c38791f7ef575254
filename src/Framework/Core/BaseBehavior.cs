namespace TORVENFramework;

/// <summary>A behaviour base that notes when the application quits.</summary>
public class BaseBehavior : Behaviour
{
    /// <summary>Set when the application quits; each run starts without it.</summary>
    public static bool APP_QUIT { get => FrameworkRunState.Current.AppQuit; set => FrameworkRunState.Current.AppQuit = value; }

    protected override void OnApplicationQuit() => APP_QUIT = true;
}
