/*
 * Drives the ad manager through a scripted adapter and checks what it passes on, logs and throws.
 * The constructor leaves the manager initialised but the adapter not yet started, so tests of the
 * early state call it straight away and the others first call ReportStarted. After that, a test
 * sets readiness flags, asks for an ad, and plays the SDK's part by triggering reward and close
 * callbacks on the adapter.
 */
namespace IdleRange.Framework.Tests.AD;

public sealed class ADManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LogCapture log = new();
    readonly ScriptedADHandler handler;
    readonly ADManager ads;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so units and pending callbacks do not
    /// carry over from one to the next.
    /// </summary>
    public ADManagerTests()
    {
        handler = new GameObject("Adapter").AddComponent<ScriptedADHandler>();
        ads = new ADManager(() => handler);
        ads.Init();
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Each row wraps a call in a delegate, so lookups that return a unit and shows that return
    /// nothing run through one theory. Messages are compared letter for letter, including the
    /// capitals, and HideBannerAD is expected to give the same text as CloseBannerAD.
    /// </summary>
    public static TheoryData<Action<ADManager>, string> CallsThatThrowBeforeStartUp => new()
    {
        { a => a.GetBannerUnit(ADManager.BannerUnitId), "SDK Not Ready!-GetBannerUnit()" },
        { a => a.GetVideoUnit(ADManager.RewardVideoUnitId), "SDK Not Ready!-GetVideoUnit()" },
        { a => a.GetInterstitialUnit(ADManager.InterstitialUnitId), "SDK Not Ready!-GetInterstitialUnit()" },
        { a => a.ShowBannerAD(ADManager.BannerUnitId, eBannerADPosition.Bottom), "SDK not ready!-ShowBannerAD()" },
        { a => a.HideBannerAD(ADManager.BannerUnitId), "SDK not ready!-CloseBannerAD()" },
        { a => a.CloseBannerAD(ADManager.BannerUnitId), "SDK not ready!-CloseBannerAD()" },
        { a => a.ShowInterstitialAD(ADManager.InterstitialUnitId), "SDK not ready!-ShowInterstitialAD()" },
    };

    [Theory]
    [MemberData(nameof(CallsThatThrowBeforeStartUp))]
    public void LookupsAndShowsThrowBeforeTheAdapterHasStarted(Action<ADManager> call, string message)
    {
        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => call(ads)).Message);
    }

    [Fact]
    public void BeforeStartUpReadyChecksAnswerFalsePreloadsDoNothingAndTheVideoRequestOnlyLogs()
    {
        // The adapter would answer yes to all three, so a false answer can only come from the
        // manager's own start-up check.
        handler.RewardReady = handler.InterstitialReady = handler.BannerReady = true;
        bool called = false;

        Assert.False(ads.IsRewardADReady(ADManager.RewardVideoUnitId));
        Assert.False(ads.IsInterstitialADReady(ADManager.InterstitialUnitId));
        Assert.False(ads.IsBannerADReady(ADManager.BannerUnitId));
        ads.PreloadRewardVideo(ADManager.RewardVideoUnitId);
        ads.ShowRewardVideoAD(ADManager.RewardVideoUnitId, _ => called = true, () => called = true);

        Assert.False(called);
        Assert.Empty(handler.Calls);
        // The whole list is compared, so the interstitial and banner checks and the preload must
        // log no error. Only the two reward video calls do.
        Assert.Equal(new[] { "SDK not ready!-IsRewardADReady()", "SDK not ready!-ShowRewardVideoAD()" }, log.Errors);
    }

    [Fact]
    public void StartUpBuildsOneUnitPerIdInKindOrderAndPreloadsEach()
    {
        handler.ReportStarted();

        Assert.True(ads.isSDKInited);
        Assert.Equal(new[] { "preload banner BannerUnitId", "preload interstitial IntersitialUnitId", "preload video RewardVideoUnitId" }, handler.Calls);
        Assert.Equal(new[] { "BannerUnitId" }, handler.bannerUnits);
        // One shown callback per unit makes three, while the reward callback is registered by the
        // video unit alone.
        Assert.Equal(3, handler.adShowCbs.Count);
        Assert.Single(handler.adRewardReceiveCbs);
    }

    [Theory]
    [InlineData("InterstitialUnitId")]
    [InlineData("intersitialunitid")]
    public void TheInterstitialIdIsMatchedExactly(string id)
    {
        handler.ReportStarted();

        Assert.Same(ads.interstitialUnits[0], ads.GetInterstitialUnit("IntersitialUnitId"));
        // The registered id is spelt IntersitialUnitId. Another spelling and another casing both
        // count as unknown and are named in the message.
        Assert.Equal("No Such Unit Id:" + id, Assert.Throws<KeyNotFoundException>(() => ads.GetInterstitialUnit(id)).Message);
    }

    [Fact]
    public void AVideoThatIsNotReadyAnswersFalseThenClose()
    {
        handler.ReportStarted();
        var order = new List<string>();

        // RewardReady is false by default, so the request is answered at once without reaching the
        // adapter's show call.
        ads.ShowRewardVideoAD(ADManager.RewardVideoUnitId, ok => order.Add("reward " + ok), () => order.Add("close"));

        Assert.Equal(new[] { "reward False", "close" }, order);
        Assert.DoesNotContain("show video RewardVideoUnitId", handler.Calls);
    }

    [Fact]
    public void ANewRequestReplacesThePendingPairARewardClearsOnlyItsCallbackAndACloseEndsTheRest()
    {
        handler.ReportStarted();
        handler.RewardReady = true;
        var heard = new List<string>();
        ads.ShowRewardVideoAD(ADManager.RewardVideoUnitId, ok => heard.Add("first " + ok), () => heard.Add("first close"));
        ads.ShowRewardVideoAD(ADManager.RewardVideoUnitId, ok => heard.Add("second " + ok), () => heard.Add("second close"));

        // A reward for another unit is ignored. The next one answers the second request and uses
        // up its reward callback, so the repeat finds nothing to call.
        handler.TriggerAdReceiveReward("OtherUnit", true);
        handler.TriggerAdReceiveReward(ADManager.RewardVideoUnitId, true);
        handler.TriggerAdReceiveReward(ADManager.RewardVideoUnitId, true);
        // The reward callback is already gone, so this close calls just the close callback and
        // reports no false reward. The second close finds neither.
        handler.TriggerAdClose(ADManager.RewardVideoUnitId);
        handler.TriggerAdClose(ADManager.RewardVideoUnitId);

        Assert.Equal(new[] { "second True", "second close" }, heard);
        // One preload comes from start-up, and the steps above must add exactly four more.
        Assert.Equal(1 + 4, handler.Calls.Count(c => c == "preload video RewardVideoUnitId"));
    }

    [Fact]
    public void ACloseBeforeTheRewardAnswersFalseThenClose()
    {
        handler.ReportStarted();
        handler.RewardReady = true;
        var heard = new List<string>();
        ads.ShowRewardVideoAD(ADManager.RewardVideoUnitId, ok => heard.Add("reward " + ok), () => heard.Add("close"));

        // The reward callback is still pending here, so the close has to answer it with false
        // before the close callback runs.
        handler.TriggerAdClose(ADManager.RewardVideoUnitId);

        Assert.Equal(new[] { "reward False", "close" }, heard);
    }

    [Fact]
    public void TheContractKeepsEqualCallbacksOnceAndItsBaseReadyChecksAreNotImplemented()
    {
        var plain = new GameObject("Plain").AddComponent<PlainHandler>();
        Action<string, bool> cb = (_, _) => { };

        plain.AddShownCb(cb);
        plain.AddShownCb(cb);
        // A single removal has to empty the list, which holds only if adding the same callback
        // twice stored it once.
        plain.RemoveShownCb(cb);

        Assert.Empty(plain.adShowCbs);
        Assert.Equal("Not Impl!", Assert.ThrowsAny<Exception>(() => plain.IsRewardADReady("x")).Message);
        Assert.Equal("Not Impl!", Assert.ThrowsAny<Exception>(() => plain.IsBannerADReady("x")).Message);
    }

    [Fact]
    public void DisposeTakesEveryUnitCallbackBack()
    {
        // Start-up is what registers the unit callbacks. Without it the lists would be empty
        // anyway and the test would prove nothing.
        handler.ReportStarted();

        ads.Dispose();

        Assert.Empty(handler.adShowCbs);
        Assert.Empty(handler.adLoadedCbs);
        Assert.Empty(handler.adRewardReceiveCbs);
        Assert.Empty(handler.videoAdCloseCbs);
    }

    /// <summary>
    /// Overrides nothing, so calls on it reach the base class's own behaviour.
    /// </summary>
    public sealed class PlainHandler : BaseADHandler
    {
    }
}
