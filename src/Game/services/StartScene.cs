using IdleRange.PlatformSdk.Store;

namespace IdleRange.Game.Services;

/// <summary>
/// The entry scene's controller: starts the store SDK and either opens the login (no account) or
/// runs the compliance check, its awaits resuming on the main thread. SDK failures leave the player
/// here; only malformed store settings end the run.
/// </summary>
public sealed class StartScene : Behaviour
{
    public const string NoLocalAccountMessage = "本地无有效用户信息";
    public const string LoginFailedMessage = "用户登录取消或错误";
    public const string AccountLookupFailedFormat = "获取用户信息出现异常：{0}";

    static readonly string[] loginScopes = { StoreLogin.PublicProfileScope };

    /// <summary>True when a login may be started, by the automatic start or by the login button.</summary>
    public bool canLogin;

    bool loginRunning;
    bool lookingUp;

    /// <summary>True while the store's login dialog waits for the player.</summary>
    public bool IsLoggingIn => loginRunning;

    /// <summary>True while the account is looked up before a compliance check.</summary>
    public bool IsLookingUpAccount => lookingUp;

    /// <summary>Why the store SDK refused to start, or null; the application quits when it is set.</summary>
    public string? StartupError { get; private set; }

    /// <summary>Starts a login when allowed; wired to the entry scene's login button.</summary>
    public void OnTapLoginButtonClick()
    {
        if (!canLogin || loginRunning)
        {
            return;
        }
        Run(Login);
    }

    /// <summary>Checks compliance for the device's current account, or returns to the login when there is none.</summary>
    public void StartCheckCompliance() => Run(CheckCompliance);

    protected override void Start() => Run(Enter);

    async Task Enter()
    {
        MainLoop.Initialize();
        try
        {
            TapTapSDKManager.Instance.InitSDK();
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or KeyNotFoundException)
        {
            StartupError = e.Message;
            Log.Error($"Store SDK did not start: {e.Message}; the application quits");
            Application.Quit(1);
            return;
        }
        StoreAccount? account;
        try
        {
            account = await StoreLogin.GetCurrentAccount();
        }
        catch (Exception)
        {
            Log.Info(NoLocalAccountMessage);
            account = null;
        }
        if (!IsAlive)
        {
            return;
        }
        if (account == null)
        {
            canLogin = true;
            OnTapLoginButtonClick();
        }
        else if (!TapTapSDKManager.Instance.hasCheckedCompliance)
        {
            StartCheckCompliance();
        }
    }

    async Task Login()
    {
        loginRunning = true;
        try
        {
            await StoreLogin.LoginWithScopes(loginScopes);
        }
        catch (Exception)
        {
            Log.Info(LoginFailedMessage);
            return;
        }
        finally
        {
            loginRunning = false;
        }
        if (IsAlive)
        {
            StartCheckCompliance();
        }
    }

    async Task CheckCompliance()
    {
        StoreAccount? account = null;
        lookingUp = true;
        try
        {
            account = await StoreLogin.GetCurrentAccount();
        }
        catch (Exception e)
        {
            Log.Info(string.Format(AccountLookupFailedFormat, e));
        }
        finally
        {
            lookingUp = false;
        }
        if (!IsAlive)
        {
            return;
        }
        if (account != null)
        {
            canLogin = false;
            TapTapSDKManager.Instance.StartCheckCompliance(account.UnionId);
        }
        else
        {
            StoreLogin.Logout();
            canLogin = true;
        }
    }

    /// <summary>Starts a step on the engine's main-thread context (posting it there when called outside a frame), so its awaits resume on the main thread.</summary>
    static void Run(Func<Task> step)
    {
        MainThreadContext main = EngineLoop.Current.Context;
        if (SynchronizationContext.Current == main)
        {
            Start(step);
        }
        else
        {
            main.Post(_ => Start(step), null);
        }
    }

    static async void Start(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
