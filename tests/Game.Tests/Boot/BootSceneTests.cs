/*
 * Boots the game headless from different channel files and checks how far the boot gets. A good
 * file leads through the manager chain to its end message, a missing file or a value starting with
 * a letter shuts the loop down with exit code 1, and malformed content is logged while the boot
 * goes on. BootFixture writes the file, loads the boot scene and collects the log, so the tests
 * only step frames and then read the game's state.
 */
using System.Text.Json;
using IdleRange.Game.Boot;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Analytics;

namespace IdleRange.Game.Tests.Boot;

public sealed class BootSceneTests
{
    /// <summary>
    /// The digit picks the channel, and the 90 further characters make the value 91 long, above the
    /// 80 that ChannelFileTests shows to be the limit for a value to count.
    /// </summary>
    static readonly string Channel1 = BootFixture.WithChannelValue("1" + new string('a', 90));
    static readonly string Channel3 = BootFixture.WithChannelValue("3" + new string('a', 90));

    [Fact]
    public void TheBootSceneRunsTheWholeChainInOrderAndLogsItsEnd()
    {
        using var boot = new BootFixture(Channel1);

        Assert.True(boot.RunUntilBooted());

        // The comparison covers order as well as content, so adding, removing or moving a manager
        // in the boot chain means changing this list.
        Assert.Equal(
            new[]
            {
                typeof(WebManager), typeof(LoadManager), typeof(AssetManager), typeof(StaticProtoDataManager),
                typeof(GameSaveManager), typeof(EffectManager), typeof(CacheManager), typeof(UIManager), typeof(SceneManager),
                typeof(LocalizationManager), typeof(GameAudioManager), typeof(AnalyticsManager),
            },
            Mgr.inst.mgrList.Select(m => m.GetType()));
        Assert.Equal(S0.FrameRate, Application.TargetFrameRate);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
        Assert.Equal("TapTap", AppStatic.QuDao);
        S0 controller = boot.Host.Find("S0")!.GetComponent<S0>()!;
        Assert.True(controller.IsFinished);
        Assert.True(controller.IsFirstLaunch);
        Assert.True(DataStatic.player.GetIsFirstEnterGame());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void AChannelFileSelectingChannelThreeStartsAnalyticsWith4399AndTheEventsFileHoldsExactlyTheEventsSent()
    {
        using var boot = new BootFixture(Channel3);
        Assert.True(boot.RunUntilBooted());
        // The agent is fetched while the game is running, since its channel and file path are
        // still needed after the shutdown below.
        AnalyticsAgent agent = ((UmengHandler)Mgr.analyMgr!.umengHandler).Agent!;

        Mgr.analyMgr.Event("inter_ad");
        Mgr.analyMgr.Event("reward_ad", new Dictionary<string, object> { ["sdk_ad_scene"] = 2 });
        // The loop is shut down before the events file is read, so the asserts see what the
        // finished run left on disk.
        boot.Host.Loop.Shutdown();

        Assert.Equal("4399", agent.ChannelId);
        Assert.False(agent.LogEnabled);
        var events = File.ReadAllLines(agent.EventsPath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The test sends only the two ad events; firstopen comes from the boot itself and has to
        // be first.
        Assert.Equal(new[] { "firstopen", "inter_ad", "reward_ad" }, events.Select(e => e.GetProperty("name").GetString()));
        Assert.All(events, e => Assert.Equal("4399", e.GetProperty("channel").GetString()));
        // The attribute went in as the number 2 and is expected in the file as text; GetString
        // would throw on a JSON number.
        Assert.Equal("2", events[2].GetProperty("attributes").GetProperty("sdk_ad_scene").GetString());
        Assert.Equal(boot.Host.DataPath, Path.GetDirectoryName(agent.EventsPath));
    }

    [Fact]
    public void AMissingChannelFileIsLoggedAndEndsTheRun()
    {
        using var boot = new BootFixture(null);

        // A fixed number of frames is enough here. RunUntilBooted would wait out its whole time
        // limit, as the end message never comes.
        boot.Host.StepFrames(10);

        Assert.True(boot.Host.Loop.IsShutDown);
        Assert.Equal(1, boot.Host.Loop.App.ExitCode);
        Assert.Contains(boot.Errors, e => e.StartsWith("Boot: the channel file cannot be read") && e.Contains("cpc.json"));
        // An empty list shows that the channel file is judged before the first manager is
        // registered.
        Assert.Empty(Mgr.inst.mgrList);
    }

    [Fact]
    public void AChannelValueStartingWithALetterEndsTheRun()
    {
        using var boot = new BootFixture(BootFixture.WithChannelValue("x" + new string('a', 90)));

        boot.Host.StepFrames(10);

        Assert.True(boot.Host.Loop.IsShutDown);
        Assert.Equal(1, boot.Host.Loop.App.ExitCode);
        Assert.Empty(Mgr.inst.mgrList);
    }

    /// <summary>
    /// The first case fails to parse, the second parses but has no dawuudhuoiwa member. Both must
    /// log exactly one error with this prefix and keep the default channel.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("{\"kouzhongzhih\":\"x\"}")]
    public void AChannelFileThatIsNotJsonOrLacksItsValueIsLoggedAndBootGoesOnWithTheDefaultChannel(string file)
    {
        using var boot = new BootFixture(file);

        Assert.True(boot.RunUntilBooted());

        Assert.Equal("TapTap", AppStatic.QuDao);
        Assert.Single(boot.Errors, e => e.StartsWith("Boot: cpc.json"));
    }
}
