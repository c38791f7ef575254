/*
 * Drives headless game sessions on one simulated calendar clock until the requested hours have
 * passed. Run chooses and cleans up the data folder, RunIn holds the frame loop, Boot yields a
 * session that has reached the game scene, and Shoot turns a decision into a press, release or
 * click. Clock.Elapsed times the end, the samples and the progress reports, while
 * Recorder.PlaySeconds, which the loop advances only for frames played, times decisions and taps.
 * A restart replaces session, hand and player together; clock, recorder and data folder carry on.
 */
using IdleRange.Balance.Profiles;
using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Sim;

/// <summary>
/// Plays one profile for the run's simulated hours on the real game: the player decides a few times
/// a simulated second and shoots between, goes away and back by the attention schedule, and
/// restarts the game when stuck.
/// </summary>
public sealed class Simulation
{
    /// <summary>Simulated seconds the boot may take before the run is declared broken.</summary>
    public const double BootLimit = 120;

    readonly PlayerProfile profile;
    readonly RunOptions options;

    public Simulation(PlayerProfile profile, RunOptions options)
    {
        this.profile = profile;
        this.options = options;
        // The recorder and each session get this same clock, so records stay in simulated time
        // across restarts.
        Clock = new CalendarClock(options.Start);
        Recorder = new RunRecorder(Clock, profile.Spending);
    }

    public CalendarClock Clock { get; }

    /// <summary>Where runs keep their saves: memory-backed where the system has it, since the game writes its preferences every half second.</summary>
    public static string ScratchFolder => Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();

    public RunRecorder Recorder { get; }

    public int Restarts { get; private set; }

    /// <summary>Runs to the end of the simulated hours; <paramref name="progress"/> hears the hours done now and then.</summary>
    public void Run(Action<double>? progress = null)
    {
        // The GUID gives each run its own folder, so runs side by side don't share saves. A folder
        // named in the options is used as it is and kept afterwards.
        string data = options.DataPath ?? Path.Combine(ScratchFolder, "idlerange-balance-" + Guid.NewGuid().ToString("N"));
        bool ownsData = options.DataPath == null;
        try
        {
            RunIn(data, progress);
        }
        finally
        {
            if (ownsData)
            {
                TryDelete(data);
            }
        }
    }

    void RunIn(string data, Action<double>? progress)
    {
        double end = options.Hours * 3600;
        var schedule = new AttentionSchedule(profile.Attention, options.Start);
        // Boot stays outside the try because it disposes its own session when it fails.
        GameSession session = Boot(data);
        try
        {
            double dt = 1.0 / options.FrameRate;
            // Zero makes the first frame played decide and take a sample; progress waits for the
            // first full hour.
            double nextDecision = 0;
            double nextSample = 0;
            double nextTap = 0;
            double nextProgress = 3600;
            var hand = new Hand(session.Host);
            var player = new SimPlayer(profile, hand, Recorder);
            while (Clock.Elapsed < end)
            {
                if (!schedule.IsPresent(Clock.Now, out DateTime back))
                {
                    // The trigger is let go before the absence, so no press is carried through it.
                    hand.Release();
                    Recorder.TakeSample(true);
                    Recorder.Add("away", $"until {back:yyyy-MM-dd HH:mm}");
                    // Cut to what is left of the run: an eight-hour absence with two hours to go
                    // skips two hours, and the loop then ends.
                    double seconds = Math.Min((back - Clock.Now).TotalSeconds, end - Clock.Elapsed);
                    session.Away(seconds);
                    Recorder.SkipWindow();
                    Recorder.Add("back", "");
                    // Counted from the return; the old due time may lie inside the absence and
                    // would bring a sample at once.
                    nextSample = Clock.Elapsed + options.SampleSeconds;
                    continue;
                }
                double play = Recorder.PlaySeconds;
                bool idle = false;
                if (play >= nextDecision)
                {
                    // Counted from the present play time, so the gap rounds up to whole frames:
                    // 0.25 s at 30 frames a second means a decision each 8 frames, or 0.267 s.
                    nextDecision = play + options.DecisionSeconds;
                    player.Now = play;
                    idle = player.Decide();
                    Recorder.Poll();
                    Shoot(hand, idle, play, ref nextTap);
                }
                session.Frame();
                hand.AfterFrame();
                Recorder.PlaySeconds += dt;
                if (Clock.Elapsed >= nextSample)
                {
                    nextSample = Clock.Elapsed + options.SampleSeconds;
                    Recorder.TakeSample(true);
                }
                // A limit of zero or less turns restarts off.
                if (profile.RestartWhenStuckMinutes > 0 && Recorder.SecondsSinceKill > profile.RestartWhenStuckMinutes * 60)
                {
                    Recorder.Add("restart", $"no kill for {Recorder.SecondsSinceKill / 60:F0} min");
                    session.Dispose();
                    // Raised before Boot, which adds it to the seed: with seed 5 the first session
                    // gets 5 and the one after a restart 6.
                    Restarts++;
                    session = Boot(data);
                    // The hand is bound to the old session's host and the player to the old hand,
                    // so both must be made anew.
                    hand = new Hand(session.Host);
                    player = new SimPlayer(profile, hand, Recorder);
                    Recorder.SkipWindow();
                    // Without this the timer would still be over the limit, and the next frame
                    // would restart again.
                    Recorder.ResetKillTimer();
                }
                if (Clock.Elapsed >= nextProgress)
                {
                    // Moves to the next whole hour after now, so a long absence gives one report:
                    // a clock that jumps from 1.5 h to 9.5 h reports once and is next due at 10 h.
                    nextProgress = (Math.Floor(Clock.Elapsed / 3600) + 1) * 3600;
                    progress?.Invoke(Clock.Elapsed / 3600);
                }
            }
            Recorder.TakeSample(true);
        }
        finally
        {
            session.Dispose();
        }
    }

    /// <summary>
    /// Called only on decision frames. Presses and clicks need an idle decision; only the release
    /// in Auto mode happens whatever the player decided.
    /// </summary>
    void Shoot(Hand hand, bool idle, double play, ref double nextTap)
    {
        switch (profile.Fire.Mode)
        {
            case FireMode.Auto:
                // The gun fires by itself only from its auto-fire level on; until then the player holds.
                if (DataStatic.player.GetLevel() < IdleRange.Game.Gameplay.Guns.PlayGun.AutoFireLevel)
                {
                    if (idle)
                    {
                        hand.Hold();
                    }
                }
                else
                {
                    hand.Release();
                }
                break;
            case FireMode.Hold:
                if (idle)
                {
                    hand.Hold();
                }
                break;
            case FireMode.Tap:
                if (idle && play >= nextTap)
                {
                    // The floor of 0.1 avoids a division by zero and caps the wait at 10 s. Taps
                    // also can't outpace decisions: 10 a second with a decision each 0.5 s gives
                    // 2.
                    nextTap = play + 1.0 / Math.Max(0.1, profile.Fire.TapsPerSecond);
                    hand.ClickAt(Hand.RangePoint);
                }
                break;
        }
    }

    GameSession Boot(string data)
    {
        var session = new GameSession(data, Clock, options.FrameRate, options.Seed + Restarts);
        if (!session.RunUntil(() => session.IsInGame, BootLimit))
        {
            // The caller never receives this session, so it has to be disposed here before the
            // throw.
            session.Dispose();
            throw new InvalidOperationException($"the game did not reach the game scene within {BootLimit} simulated seconds");
        }
        // Repeated after each boot, once the game scene is up, because a restart brings a new
        // session.
        Recorder.Attach();
        return session;
    }

    /// <summary>
    /// An IOException, which includes a missing folder, is swallowed so that cleanup can't fail a
    /// finished run or hide the exception that ended it. Other exceptions pass through.
    /// </summary>
    static void TryDelete(string path)
    {
        try
        {
            Directory.Delete(path, true);
        }
        catch (IOException)
        {
        }
    }
}
