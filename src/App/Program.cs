/*
 * Takes one run of the game from the command line to its exit code. Run first does the checks that
 * need no data folder (options, scene name, balance file), then the save key, then claims the
 * folder with a lock, and only then builds the engine loop. With the loop in place it queues the
 * first scene and hands over to one of three runners, which drives the frames and returns the
 * code. Each refusal on the way returns its own code, so the order of the checks decides which
 * problem is reported when there are several.
 */
using IdleRange.App.Demo;
using IdleRange.Engine.Raylib.Demo;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Model;

namespace IdleRange.App;

public static class Program
{
    /// <summary>Exit code for arguments that cannot be read.</summary>
    public const int BadArguments = 2;

    /// <summary>Exit code when another copy of the game runs on the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>Exit code for a build setting that stops start-up (the save key).</summary>
    public const int BadSetting = 1;

    /// <summary>The game's folder in the per-user application data folder.</summary>
    public const string DataFolderName = "idlerange";

    public static int Main(string[] args)
    {
        // Installed before Run so that option parsing is already covered.
        CrashHandler.Install();
        return CrashHandler.Guard(() => Run(args));
    }

    static int Run(string[] args)
    {
        if (!AppOptions.TryParse(args, out AppOptions options, out string error))
        {
            Console.Error.WriteLine($"IdleRange: {error} (see IdleRange --help)");
            return BadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"IdleRange {AppVersion.Text}");
            return 0;
        }
        // Scene builders are the process's: the named scene is checked before anything is written.
        RegisterScenes(options);
        if (options.Scene != null && !SceneRegistry.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"IdleRange: unknown scene '{options.Scene}' (see IdleRange --help)");
            return BadArguments;
        }
        GameTuning? tuning = null;
        // The file is read here, so a bad one ends with code 2 before the data folder is touched,
        // but its values are applied only once the loop exists.
        if (options.TuningPath != null)
        {
            try
            {
                tuning = GameTuningFile.Load(options.TuningPath);
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"IdleRange: --tuning: {e.Message}");
                return BadArguments;
            }
        }
        CrashHandler.Options = options;
        string data = options.DataDir ?? EngineOptions.DefaultDataPath(DataFolderName);
        // Compares the resolved folder, so a --data-dir that names the player's folder is caught
        // as well as the default.
        if (options.Fast && FastRun.IsPlayersFolder(data, EngineOptions.DefaultDataPath(DataFolderName)))
        {
            data = FastRun.ScratchFolder();
            Console.Error.WriteLine($"IdleRange: a fast run never plays in the player's data folder (its calendar runs ahead of the clock); using {data}");
        }
        // Taken after the possible switch to the scratch folder, so messages name the folder
        // really in use.
        string fullData = Path.GetFullPath(data);
        // The gallery starts without a save key check; every other run stops here on a bad key.
        if (!options.Demo && SaveKeyProblem() is string problem)
        {
            return StartRefusal.Refuse(BadSetting, problem, options, StartRefusal.BadSettingsKey, problem);
        }
        if (DataFolderCheck.Problem(data) is string unusable)
        {
            return StartRefusal.Refuse(ExitCodes.DataFolder, $"cannot use the data folder {fullData}: {unusable}", options,
                StartRefusal.DataFolderKey, fullData, unusable);
        }
        // The lock comes before the loop, so a second copy is turned away before it builds
        // anything on the same folder.
        if (!DataFolderLock.TryTake(data, out DataFolderLock folderLock))
        {
            return StartRefusal.Refuse(AlreadyRunning, $"the game is already running with the data folder {fullData}; "
                + "close that copy first (or start this one with another --data-dir)", options, StartRefusal.AlreadyRunningKey, fullData);
        }
        using DataFolderLock heldLock = folderLock;
        EngineLoop loop;
        try
        {
            loop = new EngineLoop(new EngineOptions { DataPath = data, Language = options.Language, LogToFile = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StartRefusal.Refuse(ExitCodes.DataFolder, $"cannot use the data folder {fullData}: {e.Message}", options,
                StartRefusal.DataFolderKey, fullData, e.Message);
        }
        CrashHandler.LogsFolder = Path.Combine(loop.App.DataPath, "logs");
        // Using declarations are disposed in reverse: signal handlers, then the loop, then the
        // folder lock. Keep this order, or another copy could take the folder while this loop is
        // still closing.
        using var running = loop;
        using var signals = new QuitSignals(loop);
        if (options.Fast)
        {
            // Must come after the loop is built, as the game's calendar reads its time, and before
            // any scene loads. A scene named on the command line is kept; otherwise the boot scene
            // is used.
            FastRun.Prepare(loop);
            options.Scene ??= FastRun.StartScene;
        }
        Log.Info($"IdleRange starting; data folder {loop.App.DataPath}, language {loop.App.Language}");
        if (tuning != null)
        {
            // A developer's balance: only this process plays it; the save holds progress, never balance values.
            GameTuning.Current = tuning;
            Log.Info($"Balance values from {Path.GetFullPath(options.TuningPath!)}: {GameTuningFile.Changes(tuning)}");
        }
        if (options.Demo)
        {
            loop.Scenes.LoadAsync(Showcase.SceneName);
            if (options.AdKind != null)
            {
                AdPreview.Start(loop, options.AdKind);
            }
            // Registers the page again, this time with its switch, replacing the choice made in
            // RegisterScenes.
            GalleryPage.Register(withSwitch: true);
        }
        GameManagers.Register();
        if (options.Scene != null)
        {
            // Does something only for the game scene, whose models must exist before it loads.
            DirectScene.Prepare(options.Scene);
            loop.Scenes.LoadAsync(options.Scene);
        }
        else if (!options.Demo)
        {
            loop.Scenes.LoadAsync(SceneNames.Entry);
        }
        // Checked first, so --fast wins over the headless choice. It also changes what --seconds
        // counts: 86400 is a day of game time here, about 5,184,000 frames at 60 a second, but a
        // day of real time in HeadlessRunner.
        if (options.Fast)
        {
            return FastRun.Run(loop, options.Seconds);
        }
        return options.Headless ? HeadlessRunner.Run(loop, options.Seconds) : WindowRunner.Run(loop, options);
    }

    /// <summary>
    /// Runs before the scene name is checked, so a scene missing here is refused as unknown. The
    /// showcase is known only in a demo run.
    /// </summary>
    static void RegisterScenes(AppOptions options)
    {
        if (options.Demo)
        {
            Showcase.Register();
        }
        GalleryPage.Register(withSwitch: false);
        IconScene.Register();
        BootContent.Register();
        EntryContent.Register();
        GameContent.RegisterAll();
    }

    /// <summary>What is wrong with the save key setting, or null when it is a usable key.</summary>
    static string? SaveKeyProblem()
    {
        // Validate reports a bad key by throwing, and the message becomes the result. Other
        // exceptions pass through to the guard in Main.
        try
        {
            TORVENFramework.SaveCipher.Validate(TORVENFramework.SaveKeySetting.Read(BuildSettings.Load(BuildSettings.DefaultPath)));
            return null;
        }
        catch (TORVENFramework.SaveKeyException e)
        {
            return e.Message;
        }
    }
}
