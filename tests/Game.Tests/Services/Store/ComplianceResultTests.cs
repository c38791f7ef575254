using IdleRange.Game.Content;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.Game.Tests.Services.Store;

public sealed class ComplianceResultTests
{
    [Fact]
    public void AnAllowedPlayerIsLetInAndS0LoadsAloneReplacingTheEntryScene()
    {
        using var entry = new EntryFixture();

        // After one second the check has begun but has not been answered, which is the only time
        // the checking text can be seen.
        entry.Run(1.0);
        Assert.True(entry.Manager.IsCheckRunning);
        Assert.Equal(GameText.Get(EntryView.CheckingText), entry.Status.Value);
        Assert.False(entry.LoginButtonShown);
        Assert.Equal(0, entry.BootLoads);

        Assert.True(entry.RunUntil(() => entry.BootLoads == 1));
        Assert.True(entry.Manager.hasCheckedCompliance);
        Assert.True(AppStatic.isStartGame);
        Assert.True(TapTapSDKManager.isCanEnterGame);
        // The entry scene and its controller are gone, so "S0" replaced the scene instead of being
        // added to it.
        Assert.False(entry.Host.Loop.Scenes.IsLoaded(SceneNames.Entry));
        Assert.Null(entry.Controller);
        Assert.Empty(entry.Errors);
    }

    /// <summary>
    /// Three allowed answers arrive: two before the loop can act on the first, and one after "S0"
    /// has loaded. Each is logged, but only one may load the scene.
    /// </summary>
    [Fact]
    public void Code500TwiceLoadsS0Once()
    {
        using var entry = new EntryFixture();
        entry.AnswerWith(StoreCompliance.LoginSuccess);
        // The first answer has come from a worker; its main-thread step waits for the next frame.
        Assert.True(entry.RunUntil(() => entry.Manager.IsCheckRunning));
        StoreCompliance.Startup(EntryFixture.UnionId);
        // Hands over the work that is due without moving the clock or stepping a frame, so the
        // second answer arrives while the first still waits.
        entry.Delivery.Advance(0);

        entry.Run(0.5);
        Assert.Equal(1, entry.BootLoads);
        StoreCompliance.Startup(EntryFixture.UnionId);
        entry.Run(0.5);

        Assert.Equal(3, entry.Logged($"Store compliance result 500: {StoreCompliance.MessageFor(500)}"));
        Assert.Equal(1, entry.BootLoads);
        Assert.Empty(entry.Errors);
    }

    [Theory]
    [InlineData(StoreCompliance.Exited)]
    [InlineData(StoreCompliance.SwitchAccount)]
    [InlineData(StoreCompliance.RealNameStopped)]
    public void ALogoutCodeWithTheEntrySceneLoadedMakesTheLoginAvailableAgain(int code)
    {
        // AnswerWith only stores the settings; the check that uses them starts when the loop runs.
        using var entry = new EntryFixture();
        entry.AnswerWith(code);

        entry.Run(0.5);

        StartScene controller = entry.Controller!;
        Assert.True(controller.canLogin);
        // A logout code also deletes the saved account, so the next start will not reuse it.
        Assert.False(File.Exists(entry.AccountPath));
        Assert.True(entry.LoginButtonShown);
        Assert.Equal($"{StoreCompliance.MessageFor(code)}\n{GameText.Get(EntryView.RetryText)}", entry.Status.Value);

        // Goes through the real button to show that the login can be used and not merely that it
        // is visible.
        entry.Click(entry.Host.Find(EntryContent.LoginButtonPath)!);
        Assert.True(controller.IsLoggingIn);
        Assert.NotNull(StoreLogin.OpenDialog);
        Assert.Equal(0, entry.BootLoads);
    }

    [Fact]
    public void ALogoutCodeAfterTheEntrySceneIsGoneDoesNothing()
    {
        using var entry = new EntryFixture();
        // The two-second delay leaves time to change scenes while the check is still waiting for
        // its answer.
        entry.AnswerWith(StoreCompliance.SwitchAccount, delaySeconds: 2);
        Assert.True(entry.RunUntil(() => entry.Manager.IsCheckRunning));
        entry.Host.Loop.Scenes.LoadAsync("Elsewhere");
        entry.Host.StepFrames(2);
        Assert.Null(entry.Controller);

        entry.Run(3);

        // The answer did arrive and was logged, so the quiet outcome is not caused by a lost
        // callback.
        Assert.Equal(1, entry.Logged($"Store compliance result 1001: {StoreCompliance.MessageFor(1001)}"));
        Assert.Null(entry.Controller);
        // The scene loaded meanwhile is still there: a late logout must not bring the entry scene
        // back.
        Assert.NotNull(entry.Host.Find("ElsewhereStub"));
        Assert.Equal(0, entry.BootLoads);
        Assert.Empty(entry.Errors);
    }

    /// <summary>
    /// Both orders are tried, because either code may be the one that starts the manager.
    /// </summary>
    [Theory]
    [InlineData(StoreCompliance.AgeLimited, StoreCompliance.ClientOrNetworkError)]
    [InlineData(StoreCompliance.ClientOrNetworkError, StoreCompliance.AgeLimited)]
    public void CodesThatStartTheAdvertManagerStartItOnceEvenWhenS0StartsItAgain(int first, int second)
    {
        using var entry = new EntryFixture();
        var adverts = new CountingManager();
        // The factory must be replaced before the first answer arrives. The fixture puts the
        // previous one back when it is disposed.
        MgrFactory.AD = () =>
        {
            adverts.Created++;
            return adverts;
        };
        entry.AnswerWith(first);
        entry.Run(0.5);
        // The first code creates and initialises the manager once; the pair must stay at (1, 1)
        // through everything below.
        Assert.Equal((1, 1), (adverts.Created, adverts.Inits));

        entry.AnswerWith(second);
        StoreCompliance.Startup(EntryFixture.UnionId);
        entry.Run(0.5);
        // Asks for the manager directly, as a later scene would, and must get the existing one.
        Mgr.PreLoadADManager();

        Assert.Equal((1, 1), (adverts.Created, adverts.Inits));
        Assert.Same(adverts, Mgr.adMgr);
        Assert.Equal(0, entry.BootLoads);
        Assert.NotNull(entry.Controller);
    }

    /// <summary>
    /// The flag splits the codes in two: those that offer the login again and those that block the
    /// player. The unlisted 4242 belongs to the blocked group.
    /// </summary>
    [Theory]
    [InlineData(StoreCompliance.SwitchAccount, true)]
    [InlineData(StoreCompliance.RealNameStopped, true)]
    [InlineData(StoreCompliance.AgeLimited, true)]
    [InlineData(StoreCompliance.ClientOrNetworkError, true)]
    [InlineData(StoreCompliance.DurationLimited, false)]
    [InlineData(4242, false)]
    public void ARefusedPlayerStaysInTheEntrySceneAndIsToldWhy(int code, bool mayLogInAgain)
    {
        using var entry = new EntryFixture();
        entry.AnswerWith(code);

        entry.Run(5.0);

        Assert.True(entry.Host.Loop.Scenes.IsLoaded(SceneNames.Entry));
        Assert.Equal(0, entry.BootLoads);
        Assert.False(entry.Manager.hasCheckedCompliance);
        Assert.False(AppStatic.isStartGame);
        Assert.Equal(mayLogInAgain, entry.Controller!.canLogin);
        Assert.Equal(mayLogInAgain, entry.LoginButtonShown);
        // The status joins the code's own message and a second line, which invites a retry or says
        // that the player is blocked.
        string tail = mayLogInAgain ? GameText.Get(EntryView.RetryText) : GameText.Get(EntryView.BlockedText);
        Assert.Equal($"{StoreCompliance.MessageFor(code)}\n{tail}", entry.Status.Value);
    }

    [Theory]
    [InlineData(StoreCompliance.AgeLimited)]
    [InlineData(StoreCompliance.ClientOrNetworkError)]
    public void AfterANetworkOrAgeRefusalTheLoginButtonTriesAgainAndAnAllowedAnswerBoots(int code)
    {
        using var entry = new EntryFixture();
        entry.AnswerWith(code);
        entry.Run(1.0);
        Assert.True(entry.LoginButtonShown);

        // The new answer applies to the next check, so it must be set before the login that leads
        // there.
        entry.AnswerWith(StoreCompliance.LoginSuccess);
        entry.Click(entry.Host.Find(EntryContent.LoginButtonPath)!);
        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));
        StoreLogin.OpenDialog!.LoginAsGuest();

        Assert.True(entry.RunUntil(() => entry.BootLoads == 1));
    }

    [Fact]
    public void AnUnlistedCodeLogsTheOtherResultText()
    {
        // This code has a constant of its own but no special handling, so it ends in the general
        // message.
        using var entry = new EntryFixture();
        entry.AnswerWith(StoreCompliance.PeriodRestricted);

        entry.Run(0.5);

        Assert.Equal(1, entry.Logged(TapTapSDKManager.OtherResultMessage));
        // The account file stays: an unlisted result does not log the player out.
        Assert.True(File.Exists(entry.AccountPath));
    }

    /// <summary>
    /// Counts creation and initialisation apart: the factory in the test raises Created, and Init
    /// raises Inits. This tells a second manager from a second Init on the same one.
    /// </summary>
    sealed class CountingManager : IMgr
    {
        public int Created;
        public int Inits;

        public void Init() => Inits++;

        /// <summary>
        /// Reports itself ready from the start, so nothing has to wait for it.
        /// </summary>
        public bool IsInited() => true;

        public bool CanSkip() => true;

        public void Dispose()
        {
        }
    }
}
