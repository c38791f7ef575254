namespace TORVENFramework;

/// <summary>
/// Three nested clocks the game's timed effects read: application, game and enemy time, each the
/// one before times its scale. They run on unscaled frame time, so only setters that write the
/// engine's time scale affect physics.
/// </summary>
public sealed class TimeScaleStatic : ComponentSingleton<TimeScaleStatic>
{
    static State S => RunScope.Get<State>();

    /// <summary>Longest step the game and enemy clocks report per frame.</summary>
    public const float MaxStep = 0.03f;

    /// <summary>True while the game scale is 0.</summary>
    public static bool isGamePause { get => S.GamePause; set => S.GamePause = value; }

    public float gameTimeScale = 1;
    public float appTimeScale = 1;
    public float enemyTimeScale = 1;
    public float lastGameTimeScale;
    public float lastAppTimeScale;
    public float lastEnemyTimeScale;
    public float appTime;
    public float gameTime;
    public float enemyTime;
    public float appDeltaTime;
    public float gameDeltaTime;
    public float enemyDeltaTime;

    public static bool IsGamePause() => isGamePause;

    public static void PauseGame() => inst.SetGameTimeScale(0);

    public static void ResumeGame() => inst.SetGameTimeScale(1);

    public float GetAppTime() => appTime;

    public float GetGameTime() => gameTime;

    public float GetEnemyTime() => enemyTime;

    public float GetAppTimeDeltaTime() => appDeltaTime;

    public float GetGameTimeDeltaTime() => Math.Min(gameDeltaTime, MaxStep);

    public float GetEnemyTimeDeltaTime() => Math.Min(enemyDeltaTime, MaxStep);

    public float GetGameTimeScale() => gameTimeScale;

    public float GetAppTimeScale() => appTimeScale;

    public float GetEnemyTimeScale() => enemyTimeScale;

    public void SetGameTimeScale(float v)
    {
        lastGameTimeScale = gameTimeScale;
        gameTimeScale = v;
        Time.TimeScale = v;
        isGamePause = v == 0;
    }

    public void SetAppTimeScale(float v)
    {
        lastAppTimeScale = appTimeScale;
        appTimeScale = v;
    }

    public void SetEnemyTimeScale(float v)
    {
        lastEnemyTimeScale = enemyTimeScale;
        enemyTimeScale = v;
        Time.TimeScale = v;
    }

    protected override void OnInit() => isGamePause = false;

    protected override void Update()
    {
        appDeltaTime = Time.UnscaledDeltaTime * appTimeScale;
        gameDeltaTime = appDeltaTime * gameTimeScale;
        enemyDeltaTime = gameDeltaTime * enemyTimeScale;
        appTime += appDeltaTime;
        gameTime += gameDeltaTime;
        enemyTime += enemyDeltaTime;
    }

    // The run's pause flag.
    sealed class State
    {
        /// <summary>True while the game scale is 0 (TimeScaleStatic.isGamePause).</summary>
        public bool GamePause;
    }
}
