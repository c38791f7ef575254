using System.Text.Json;
using IdleRange.Engine;
using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Model;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Store;
using TORVENFramework;

namespace IdleRange.Game.Tests.Services.Store;

/// <summary>
/// A headless loop with the store stand-in in deterministic mode, the entry scene loaded and "S0"
/// replaced by a stub that counts its loads. <see cref="Run"/> moves the loop and the delivery
/// clock together, frame by frame.
/// </summary>
public sealed class EntryFixture : IDisposable
{
    readonly IDisposable listening;
    public const string ClientId = "T7pQ2mX9rL4wZ8kV3n";
    public const string ClientToken = "Qh8Rk2Lp5Wn9Tz3Xb6Vc1Md4Fg7Hj0Ks2Ly5Nu8w";
    public const string UnionId = "uZ3kQ9pLw2Rt7XvB4nMa";

    readonly List<(LogLevel Level, string Text)> lines = new();

    public EntryFixture(string? account = UnionId, string? clientId = ClientId, string clientToken = ClientToken, SystemLanguage language = SystemLanguage.Chinese)
    {
        Host = new HeadlessHost(new EngineOptions { DesktopLanguage = language });
        listening = Log.Listen(OnLog);
        Delivery = StoreSdk.UseDeterministicMode();
        var settings = new Dictionary<string, string> { [TapTapSDKManager.ClientTokenSetting] = clientToken };
        if (clientId != null)
        {
            settings[TapTapSDKManager.ClientIdSetting] = clientId;
        }
        BuildSettings.Current = BuildSettings.Parse(JsonSerializer.Serialize(settings), "settings.json", _ => null);
        EntryContent.Register();
        Host.Loop.Scenes.Replace(SceneNames.Boot, _ =>
        {
            BootLoads++;
            new GameObject("BootStub");
        });
        Host.Loop.Scenes.Replace("Elsewhere", _ => new GameObject("ElsewhereStub"));
        if (account != null)
        {
            WriteAccount(account, "玩家");
        }
        Host.Loop.Scenes.LoadAsync(SceneNames.Entry);
    }

    public HeadlessHost Host { get; }

    public SteppedDelivery Delivery { get; }

    /// <summary>How many times "S0" was built.</summary>
    public int BootLoads { get; private set; }

    public string AccountPath => Path.Combine(Host.DataPath, "store-account.json");

    public StartScene? Controller => EngineObject.FindObjectOfType<StartScene>();

    public TapTapSDKManager Manager => TapTapSDKManager.Instance;

    public Text Status => Host.Find("EntryUI/Status")!.GetComponent<Text>()!;

    public bool LoginButtonShown => Host.Find(EntryContent.LoginButtonPath) != null;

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

    public int Logged(string text)
    {
        lock (lines)
        {
            return lines.Count(l => l.Text == text);
        }
    }

    public bool LoggedStartingWith(string prefix)
    {
        lock (lines)
        {
            return lines.Exists(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));
        }
    }

    /// <summary>Runs the loop for <paramref name="seconds"/>, advancing the stand-in's clock by each frame's length after the frame.</summary>
    public void Run(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds * Host.FrameRate));
        for (int i = 0; i < frames; i++)
        {
            Host.StepFrames(1);
            Delivery.Advance(1.0 / Host.FrameRate);
        }
    }

    /// <summary>Runs until the condition holds, at most 10 s; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        for (int i = 0; i < 600; i++)
        {
            if (condition())
            {
                return true;
            }
            Run(1.0 / Host.FrameRate);
        }
        return condition();
    }

    /// <summary>Presses and releases the pointer over the centre of a UI node.</summary>
    public void Click(GameObject node)
    {
        var centre = ((RectTransform)node.Transform).WorldRect.Center;
        Host.Click(centre.X + 360, centre.Y + 640);
    }

    public void WriteAccount(string unionId, string name) =>
        File.WriteAllText(AccountPath, JsonSerializer.Serialize(new { unionId, openId = "o-" + unionId, name }));

    /// <summary>Makes the stand-in answer the next compliance checks with <paramref name="code"/> after the delay, and log in at once.</summary>
    public void AnswerWith(int code, double delaySeconds = 0) => StoreSdk.SettingsOverride = new StoreSettings
    {
        ComplianceCode = code,
        ComplianceDelay = TimeSpan.FromSeconds(delaySeconds),
        LoginDelay = TimeSpan.Zero,
    };

    public void Dispose()
    {
        listening.Dispose();
        Host.Dispose();
    }

    void OnLog(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add((level, text));
        }
    }
}
