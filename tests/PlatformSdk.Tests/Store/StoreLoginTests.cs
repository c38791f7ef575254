/*
 * Drives the store's login from request to stored account, mostly through its dialog. A test opens
 * a StoreHost, requests a login, then clicks, types or presses keys in the headless loop, and
 * advances Delivery so that the pending task can finish. Results are read from the login task,
 * from the current account lookup and from the account file. The remaining tests cover automatic
 * logins, cancelling, a second request, and account files that cannot be read or written.
 */
using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk.Tests.Store;

public sealed class StoreLoginTests
{
    /// <summary>
    /// Shorter than the one second that Settle advances, so a single Settle completes a login,
    /// while a test can still stop at 0.3 to see it pending.
    /// </summary>
    static readonly StoreSettings QuickLogin = new() { LoginDelay = TimeSpan.FromSeconds(0.4) };

    [Fact]
    public void AGuestLoginBecomesTheDevicesAccountAfterTheLoginDelayAndLogoutForgetsIt()
    {
        using var store = new StoreHost(QuickLogin);
        Assert.Null(store.CurrentAccount());
        var (login, dialog) = store.OpenLogin();

        store.Click(dialog.GuestButton!);
        // The dialog goes away with the click itself; the login delay runs afterwards, with only
        // the task left open.
        Assert.Null(StoreLogin.OpenDialog);
        store.Delivery.Advance(0.3);
        Assert.False(login.IsCompleted);
        store.Delivery.Advance(0.1);

        StoreAccount guest = StoreHost.Done(login);
        Assert.StartsWith("Guest ", guest.Name);
        Assert.Equal(guest, store.CurrentAccount());
        StoreLogin.Logout();
        Assert.Null(store.CurrentAccount());
        // Logout must remove the file too, or a later lookup could find the account again.
        Assert.False(File.Exists(store.AccountPath));
    }

    [Theory]
    [InlineData(SdkLanguage.SimplifiedChinese, "游客")]
    [InlineData(SdkLanguage.TraditionalChinese, "遊客")]
    [InlineData(SdkLanguage.English, "Guest ")]
    public void AGuestIsNamedInTheLanguageTheAppGaveTheStore(SdkLanguage language, string prefix)
    {
        using var store = new StoreHost(QuickLogin);
        SdkLocale.Source = () => language;
        var (login, dialog) = store.OpenLogin();

        store.Click(dialog.GuestButton!);
        store.Settle();

        string name = StoreHost.Done(login).Name;
        Assert.StartsWith(prefix, name);
        // Six digits follow the prefix directly. The English prefix carries its own space, so
        // "Guest 123456" matches, while the Chinese names have no space before the number.
        Assert.Matches("^" + prefix + "[0-9]{6}$", name);
    }

    [Fact]
    public void ATypedNameLogsInAsThatAccountAndTheSameNameIsTheSameAccountNextTime()
    {
        using var store = new StoreHost(QuickLogin);
        var (first, dialog) = store.OpenLogin();
        Assert.False(dialog.LoginButton!.Interactable);
        // With an empty name the button is disabled, and Return must not get round that: the
        // dialog stays open.
        store.Host.PressKey(KeyCode.Return);
        Assert.NotNull(StoreLogin.OpenDialog);

        // The control character must be dropped on input, leaving "Miax"; Backspace then removes
        // the "x". Had it been kept, the field would hold "Mia" plus that character and the
        // comparison would fail.
        store.Host.Type("Mia\u0001x");
        store.Host.StepFrames(1);
        store.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("Mia", dialog.NameField!.Value);
        Assert.True(dialog.LoginButton.Interactable);
        store.Host.PressKey(KeyCode.Return);
        store.Settle();
        var (second, again) = store.OpenLogin();
        again.NameField!.Value = "Mia";
        store.Click(again.LoginButton!);
        store.Settle();
        var (third, other) = store.OpenLogin();
        other.NameField!.Value = "Noor";
        // The three logins confirm the name by three routes: the Return key, a click on the
        // button, and this direct call.
        other.LoginWithName();
        store.Settle();

        StoreAccount mia = StoreHost.Done(first);
        Assert.Equal("Mia", mia.Name);
        Assert.Equal(mia, StoreHost.Done(second));
        Assert.NotEqual(mia.UnionId, StoreHost.Done(third).UnionId);
        Assert.Equal(StoreHost.Done(third), store.CurrentAccount());
    }

    /// <summary>
    /// "guest" is matched without regard to case and gives a numbered guest; another value is taken
    /// as the account name itself.
    /// </summary>
    [Theory]
    [InlineData("guest", "Guest ")]
    [InlineData("GUEST", "Guest ")]
    [InlineData("Mia", "Mia")]
    public void AnAutomaticLoginShowsNoDialogAndLogsInAfterTheLoginDelay(string autoLogin, string namePrefix)
    {
        using var store = new StoreHost(new StoreSettings { AutoLogin = autoLogin, LoginDelay = TimeSpan.FromSeconds(0.4) });

        Task<StoreAccount> login = StoreLogin.LoginWithScopes(new[] { StoreLogin.PublicProfileScope });
        // A dialog is live one frame after the request, as in OpenLogin, so checking before this
        // step would prove nothing.
        store.Host.StepFrames(1);
        Assert.Null(StoreLogin.OpenDialog);
        store.Delivery.Advance(0.3);
        Assert.False(login.IsCompleted);
        store.Delivery.Advance(0.1);

        StoreAccount account = StoreHost.Done(login);
        Assert.StartsWith(namePrefix, account.Name);
        Assert.Equal(account, store.CurrentAccount());
    }

    [Fact]
    public void TheNameFieldKeepsAtMostSixteenCharacters()
    {
        using var store = new StoreHost();
        var (_, dialog) = store.OpenLogin();

        store.Host.Type(new string('a', 20));
        store.Host.StepFrames(1);

        Assert.Equal(new string('a', AccountNameField.MaxLength), dialog.NameField!.Value);
    }

    /// <summary>
    /// These strings select the branch in the test below. "scene unloaded" is handled by the
    /// default branch, so a new entry without its own case would silently repeat the scene test.
    /// </summary>
    public static TheoryData<string> Closings => new() { "cancel button", "escape", "scene unloaded" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void ClosingTheDialogWithoutChoosingCancelsTheLoginAndKeepsNoAccount(string how)
    {
        using var store = new StoreHost(QuickLogin);
        SceneRegistry.Register("StoreTestEmpty", _ => { });
        var (login, dialog) = store.OpenLogin();

        switch (how)
        {
            case "cancel button":
                store.Click(dialog.CancelButton!);
                break;
            case "escape":
                store.Host.PressKey(KeyCode.Escape);
                break;
            default:
                // Loading another scene unloads the one the dialog was opened in; the frames let
                // the asynchronous load take place.
                store.Host.Loop.Scenes.LoadAsync("StoreTestEmpty");
                store.Host.StepFrames(2);
                break;
        }
        // Advances a full second, beyond the 0.4 second login delay, so a login wrongly started by
        // closing would have stored an account by the checks below.
        store.Settle();

        Assert.True(login.IsCanceled);
        Assert.Null(StoreLogin.OpenDialog);
        Assert.Null(store.CurrentAccount());
    }

    [Fact]
    public void ASecondLoginWhileTheDialogIsOpenFailsAndLeavesTheFirstOpen()
    {
        using var store = new StoreHost();
        var (first, dialog) = store.OpenLogin();

        Task<StoreAccount> second = StoreLogin.LoginWithScopes(new[] { StoreLogin.PublicProfileScope });

        // The refusal comes back as a task that has already faulted, not as an exception from the
        // call, and needs no frame or delivery step.
        Assert.IsType<StoreLoginException>(second.Exception!.InnerException);
        Assert.Same(dialog, StoreLogin.OpenDialog);
        Assert.False(first.IsCompleted);
    }

    [Fact]
    public void TheDialogCoversTheGameSoAClickOnItsBackdropReachesNoGameButton()
    {
        using var store = new StoreHost();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        RectTransform gameRoot = RectTransform.Create("GameUI");
        // A high sorting order puts the game's canvas far forward, so the dialog has to cover even
        // that.
        gameRoot.GameObject.AddComponent<Canvas>().SortingOrder = 1000;
        gameRoot.GameObject.AddComponent<GraphicRaycaster>();
        RectTransform under = RectTransform.Create("UnderButton", gameRoot);
        under.AnchoredPosition = new Vector2(0, 560);
        under.SizeDelta = new Vector2(200, 100);
        under.GameObject.AddComponent<Image>();
        int clicks = 0;
        under.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        store.OpenLogin();

        // The screen's centre is at (360, 640) and the button sits 560 above it, so this click
        // lands on the middle of the game button, outside the dialog's own controls.
        store.Host.Click(360, 640 + 560);

        Assert.Equal(0, clicks);
        Assert.NotNull(StoreLogin.OpenDialog);
    }

    [Fact]
    public void AnUnreadableAccountFileFaultsTheLookup()
    {
        using var store = new StoreHost();
        // The text is valid JSON but lacks the account's ids, so the content is rejected and not
        // the syntax.
        File.WriteAllText(store.AccountPath, "{\"name\":\"no ids\"}");

        Task<StoreAccount?> lookup = StoreLogin.GetCurrentAccount();
        store.Delivery.Advance(0);

        Assert.IsType<InvalidDataException>(lookup.Exception!.InnerException);
    }

    [Fact]
    public void RequestsBeforeTheStartFail()
    {
        using var store = new StoreHost(start: false);

        Assert.IsType<InvalidOperationException>(StoreLogin.GetCurrentAccount().Exception!.InnerException);
        Assert.IsType<InvalidOperationException>(StoreLogin.LoginWithScopes(new[] { StoreLogin.PublicProfileScope }).Exception!.InnerException);
        // Logout returns no task, so it throws directly where the two requests above return
        // faulted tasks.
        Assert.Throws<InvalidOperationException>(StoreLogin.Logout);
    }

    [Fact]
    public void AnAccountTheDiskRefusesFailsTheLoginWithTheAccountLeavesNoTemporaryFileAndIsStoredOnceTheDiskTakesIt()
    {
        using var store = new StoreHost(new StoreSettings { AutoLogin = "guest", LoginDelay = TimeSpan.Zero });
        // A folder in the account file's place: the write's rename fails as a refusing disk's would.
        Directory.CreateDirectory(store.AccountPath);

        Task<StoreAccount> login = StoreLogin.LoginWithScopes(new[] { StoreLogin.PublicProfileScope });
        store.Settle();

        var refused = Assert.IsType<StoreLoginException>(login.Exception!.InnerException);
        // The exception carries the account that was chosen, so a caller can pass it to
        // StoreAccount later without asking the player to log in again.
        StoreAccount chosen = refused.UnstoredAccount!;
        Assert.StartsWith("Guest ", chosen.Name);
        Assert.IsAssignableFrom<IOException>(refused.InnerException);
        // The account is written to a temporary file and then renamed, so a failed rename must
        // also clean up that file.
        Assert.Empty(Directory.GetFiles(store.Host.DataPath, "*.tmp"));
        Task again = StoreLogin.StoreAccount(chosen);
        store.Settle();
        Assert.True(again.IsFaulted);
        Assert.Empty(Directory.GetFiles(store.Host.DataPath, "*.tmp"));

        // This Delete is not recursive: it throws unless the folder is empty, so it also shows
        // that the failed writes left nothing inside.
        Directory.Delete(store.AccountPath);
        Task stored = StoreLogin.StoreAccount(chosen);
        store.Settle();

        Assert.True(stored.IsCompletedSuccessfully);
        Assert.Equal(chosen, store.CurrentAccount());
    }
}
