using IdleRange.Game.Boot;
using IdleRange.Game.Tests.Services;
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Tests.Boot;

/// <summary>
/// A headless loop whose streaming assets hold the given channel file (none when null), with the
/// game's managers registered, a test save key and analytics key, and the boot scene loaded.
/// </summary>
public sealed class BootFixture : IDisposable
{
    readonly IDisposable listening;
    public const string SaveKey = "IdleRangeBootKey-0123456789abcde";
    public const string AnalyticsKey = "0123456789abcdef01234567";

    readonly string assets = Path.Combine(Path.GetTempPath(), "idlerange-boot-" + Guid.NewGuid().ToString("N"));
    readonly List<(LogLevel Level, string Text)> lines = new();

    public BootFixture(string? channelFile, string? dataPath = null)
    {
        Directory.CreateDirectory(Path.Combine(assets, "StreamingAssets"));
        CopyLanguageFiles(assets);
        if (channelFile != null)
        {
            File.WriteAllText(Path.Combine(assets, "StreamingAssets", ChannelFile.FileName), channelFile);
        }
        listening = Log.Listen(OnLog);
        Host = new HeadlessHost(new EngineOptions { AssetsPath = assets, DataPath = dataPath });
        BuildSettings.Current = BuildSettings.Parse($"{{\"{AnalyticsManager.AppKeySetting}\":\"{AnalyticsKey}\",{AdTestSettings.Members}}}", "settings.json", _ => null);
        HeadlessGame.Boot(Host.Loop);
        MgrFactory.Save = load => new GameSaveManager(load, SaveKey);
        HeadlessGame.UseFrameAdverts(new AdSdkSettings());
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (lines)
            {
                return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            }
        }
    }

    public bool Logged(string text)
    {
        lock (lines)
        {
            return lines.Exists(l => l.Text == text);
        }
    }

    /// <summary>How many times <paramref name="text"/> was logged.</summary>
    public int Lines(string text)
    {
        lock (lines)
        {
            return lines.Count(l => l.Text == text);
        }
    }

    /// <summary>The game's language files, copied beside the test binary, so the screens the boot opens find their labels.</summary>
    public static void CopyLanguageFiles(string assetsPath)
    {
        string from = Path.Combine(EngineOptions.DefaultAssetsPath(), "Localization");
        string to = Path.Combine(assetsPath, "Localization");
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        }
    }

    /// <summary>A channel file whose channel value is <paramref name="value"/>.</summary>
    public static string WithChannelValue(string value) => $"{{\"kouzhongzhih\":\"x\",\"dawuudhuoiwa\":\"{value}\"}}";

    /// <summary>Steps until the boot logged the end of its chain; false if it never did within 10 s.</summary>
    public bool RunUntilBooted() => Host.StepUntil(() => Logged(S0.ChainDoneMessage));

    public void Dispose()
    {
        listening.Dispose();
        Host.Dispose();
        Directory.Delete(assets, true);
    }

    void OnLog(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add((level, text));
        }
    }
}
