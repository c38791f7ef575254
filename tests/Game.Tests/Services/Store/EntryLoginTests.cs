using System.Reflection;
using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.Game.Tests.Services.Store;

public sealed class EntryLoginTests
{
    [Theory]
    [InlineData(SystemLanguage.Chinese)]
    [InlineData(SystemLanguage.English)]
    public void TheLoginScreenShowsTheVersionTheBuildWroteIntoTheProgram(SystemLanguage language)
    {
        using var entry = new EntryFixture(language: language);
        entry.Run(0.5);

        string built = typeof(EntryLoginTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal("v" + built, entry.Host.Find("EntryUI/Version")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void WithoutAnAccountTheLoginOpensByItselfAndAGuestLoginGoesOnToCompliance()
    {
        using var entry = new EntryFixture(account: null);

        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));
        Assert.Equal(GameText.Get(EntryView.LoggingInText), entry.Status.Value);
        Assert.False(entry.LoginButtonShown);
        // Clicks the dialog's own button, so pointer handling is covered too; other tests call
        // LoginAsGuest directly.
        entry.Click(StoreLogin.OpenDialog!.GuestButton!.GameObject);
        Assert.True(entry.RunUntil(() => entry.Manager.IsCheckRunning));

        // While the check runs no new login may begin, although the dialog has already closed.
        Assert.False(entry.Controller!.canLogin);
        Assert.True(File.Exists(entry.AccountPath));
        Assert.True(entry.RunUntil(() => entry.BootLoads == 1));
    }

    [Fact]
    public void ACancelledLoginLogsItsTextAndTheButtonWorksAgain()
    {
        using var entry = new EntryFixture(account: null);
        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));

        entry.Click(StoreLogin.OpenDialog!.CancelButton!.GameObject);
        entry.Run(0.2);

        Assert.Equal(1, entry.Logged(StartScene.LoginFailedMessage));
        Assert.Null(StoreLogin.OpenDialog);
        Assert.True(entry.Controller!.canLogin);
        Assert.True(entry.LoginButtonShown);
        // A cancelled login shows the plain waiting text, not the retry text that follows a
        // refusal.
        Assert.Equal(GameText.Get(EntryView.WaitingText), entry.Status.Value);

        entry.Click(entry.Host.Find(EntryContent.LoginButtonPath)!);
        Assert.NotNull(StoreLogin.OpenDialog);
        Assert.True(entry.Controller.IsLoggingIn);
    }

    [Fact]
    public void ClicksWhileTheDialogIsOpenOrWhileLoginIsNotAllowedStartNoSecondLogin()
    {
        using var entry = new EntryFixture(account: null);
        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));
        LoginDialog first = StoreLogin.OpenDialog!;

        // The button is hidden at this point, so the handler is called directly to test its own
        // guard.
        entry.Controller!.OnTapLoginButtonClick();
        entry.Run(0.2);
        // The same dialog object must still be open, and the ignored click must not be logged as a
        // failed login.
        Assert.Same(first, StoreLogin.OpenDialog);
        Assert.Equal(0, entry.Logged(StartScene.LoginFailedMessage));

        first.LoginAsGuest();
        Assert.True(entry.RunUntil(() => entry.Manager.IsCheckRunning));
        // The second guard: the dialog is closed, but the running check still forbids a login.
        entry.Controller.OnTapLoginButtonClick();
        entry.Run(0.2);
        Assert.Null(StoreLogin.OpenDialog);
    }

    [Fact]
    public void AnUnreadableAccountFileCountsAsNoAccount()
    {
        using var entry = new EntryFixture(account: null);
        // Written before the first frame is stepped, so the first account lookup already finds the
        // broken text.
        File.WriteAllText(entry.AccountPath, "{ not json");

        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));

        Assert.Equal(1, entry.Logged(StartScene.NoLocalAccountMessage));
        Assert.True(entry.Controller!.canLogin);
    }

    [Fact]
    public void AnAccountLookupThatFailsBeforeTheCheckIsLoggedWithItsExceptionAndLogsOut()
    {
        using var entry = new EntryFixture(account: null);
        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));
        StoreLogin.OpenDialog!.LoginAsGuest();
        // Moves only the store's clock, which delivers the login result; the frames stepped next
        // let the controller start its lookup.
        entry.Delivery.Advance(1.0);
        // Frames only: the lookup is asked for but not answered until the delivery moves on.
        Assert.True(entry.Host.StepUntil(() => entry.Controller!.IsLookingUpAccount));

        // Overwrites the account that the login has just saved. An empty array is valid JSON but
        // not an account object, so the lookup fails with an exception instead of finding no
        // account.
        File.WriteAllText(entry.AccountPath, "[]");
        entry.Run(0.2);

        Assert.True(entry.LoggedStartingWith("获取用户信息出现异常：System.IO.InvalidDataException"));
        // The failure is treated as a logout: the file is removed and the login is offered again.
        Assert.False(File.Exists(entry.AccountPath));
        Assert.True(entry.Controller!.canLogin);
        Assert.False(entry.Manager.IsCheckRunning);
        Assert.True(entry.LoginButtonShown);
    }

    [Fact]
    public void AnAccountAlreadyAllowedIsNotCheckedAgainWhenTheEntrySceneStartsAgain()
    {
        using var entry = new EntryFixture();
        Assert.True(entry.RunUntil(() => entry.BootLoads == 1));
        // The manager keeps its earlier result when the scene is loaded again, so the player
        // counts as allowed at once.
        entry.Host.Loop.Scenes.LoadAsync(SceneNames.Entry);

        entry.Run(3);

        // Neither a second check nor a second load of "S0" may follow, even after three seconds.
        Assert.Equal(1, entry.BootLoads);
        Assert.False(entry.Manager.IsCheckRunning);
        Assert.Equal(GameText.Get(EntryView.AllowedText), entry.Status.Value);
    }

    /// <summary>
    /// The first id is one character short, the second ends in a hyphen, and the token is one
    /// character too long. With null the fixture leaves the setting out, so the message must give
    /// the setting's name.
    /// </summary>
    [Theory]
    [InlineData("T7pQ2mX9rL4wZ8kV3", EntryFixture.ClientToken, "client id")]
    [InlineData("T7pQ2mX9rL4wZ8kV3-", EntryFixture.ClientToken, "client id")]
    [InlineData(EntryFixture.ClientId, "Qh8Rk2Lp5Wn9Tz3Xb6Vc1Md4Fg7Hj0Ks2Ly5Nu8wx", "client token")]
    [InlineData(null, EntryFixture.ClientToken, TapTapSDKManager.ClientIdSetting)]
    public void MalformedOrMissingStoreSettingsEndTheRunWithAMessageNamingThem(string? clientId, string clientToken, string named)
    {
        using var entry = new EntryFixture(clientId: clientId, clientToken: clientToken);

        entry.Run(0.5);

        Assert.True(entry.Host.Loop.IsShutDown);
        Assert.Equal(1, entry.Host.Loop.App.ExitCode);
        // One error only: the run ends at the first bad setting, with exit code 1 and no login
        // dialog.
        string error = Assert.Single(entry.Errors);
        Assert.StartsWith("Store SDK did not start: ", error);
        Assert.Contains(named, error);
        // The message may name the setting but must not repeat the token's value in the log.
        Assert.DoesNotContain(clientToken, error);
        Assert.Null(StoreLogin.OpenDialog);
    }

    [Fact]
    public void AnAccountThatCannotBeStoredIsShownAndStoredByItselfOnceTheFolderTakesItThenPlayGoesOn()
    {
        using var entry = new EntryFixture(account: null, language: SystemLanguage.English);
        entry.AnswerWith(StoreCompliance.LoginSuccess);
        Directory.CreateDirectory(entry.AccountPath);
        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));

        StoreLogin.OpenDialog!.LoginAsGuest();
        Assert.True(entry.RunUntil(() => entry.Controller!.AccountStoreProblem != PrefsProblem.None));
        entry.Run(StartScene.StoreRetrySeconds * 2);

        Assert.Equal(PrefsProblem.NotWritable, entry.Controller!.AccountStoreProblem);
        Assert.Equal(GameText.Format(EntryView.AccountNotWritableText, entry.Host.DataPath), entry.Status.Value);
        Assert.StartsWith("Your login cannot be stored", entry.Status.Value);
        Assert.False(entry.LoginButtonShown);
        Assert.Equal(0, entry.BootLoads);
        Assert.Empty(Directory.GetFiles(entry.Host.DataPath, "*.tmp"));

        Directory.Delete(entry.AccountPath);
        Assert.True(entry.RunUntil(() => entry.BootLoads == 1));

        Assert.True(File.Exists(entry.AccountPath));
    }
}
