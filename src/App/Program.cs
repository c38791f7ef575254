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

    /// <summary>Exit code for a data folder that cannot hold the game's files.</summary>
    public const int UnusableDataFolder = 1;

    /// <summary>Exit code after an unhandled exception (a crash report is in the logs folder).</summary>
    public const int Crashed = CrashHandler.ExitCode;

    public static int Main(string[] args)
    {
        CrashHandler.Install();
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            return CrashHandler.HandleOnce(e);
        }
    }

    static int Run(string[] args)
    {
        if (!AppOptions.TryParse(args, out AppOptions options, out string error))
        {
            Console.Error.WriteLine($"IdleRange: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return BadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        CrashHandler.Options = options;
        string data = options.DataDir ?? EngineOptions.DefaultDataPath(DataFolderName);
        string fullData = Path.GetFullPath(data);
        if (!options.Demo && SaveKeyProblem() is string problem)
        {
            return StartRefusal.Refuse(BadSetting, problem, options, StartRefusal.BadSettingsKey, problem);
        }
        if (DataFolderCheck.Problem(data) is string unusable)
        {
            return StartRefusal.Refuse(UnusableDataFolder, $"cannot use the data folder {fullData}: {unusable}", options,
                StartRefusal.DataFolderKey, fullData, unusable);
        }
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
            return StartRefusal.Refuse(UnusableDataFolder, $"cannot use the data folder {fullData}: {e.Message}", options,
                StartRefusal.DataFolderKey, fullData, e.Message);
        }
        CrashHandler.LogsFolder = Path.Combine(loop.App.DataPath, "logs");
        using var running = loop;
        using var signals = new QuitSignals(loop);
        if (options.Fast)
        {
            FastRun.Prepare(loop);
            options.Scene ??= FastRun.StartScene;
        }
        Log.Info($"IdleRange starting; data folder {loop.App.DataPath}, language {loop.App.Language}");
        if (options.Demo)
        {
            Showcase.Register();
            loop.Scenes.LoadAsync(Showcase.SceneName);
            IdleRange.PlatformSdk.Ads.AdPreview.StartIfRequested(loop);
        }
        GalleryPage.Register(withSwitch: options.Demo);
        GameManagers.Register();
        BootContent.Register();
        EntryContent.Register();
        GameContent.RegisterAll();
        if (options.Scene != null)
        {
            if (!SceneRegistry.IsRegistered(options.Scene))
            {
                Console.Error.WriteLine($"IdleRange: unknown scene '{options.Scene}'");
                return BadArguments;
            }
            DirectScene.Prepare(options.Scene);
            loop.Scenes.LoadAsync(options.Scene);
        }
        else if (!options.Demo)
        {
            loop.Scenes.LoadAsync(SceneNames.Entry);
        }
        if (options.Fast)
        {
            return FastRun.Run(loop, options.Seconds);
        }
        return options.Headless ? HeadlessRunner.Run(loop, options.Seconds) : WindowRunner.Run(loop, options);
    }

    /// <summary>What is wrong with the save key setting, or null when it is a usable key.</summary>
    static string? SaveKeyProblem()
    {
        try
        {
            TORVENFramework.SaveCipher.Validate(TORVENFramework.SaveKeySetting.Read());
            return null;
        }
        catch (TORVENFramework.SaveKeyException e)
        {
            return e.Message;
        }
    }
}
