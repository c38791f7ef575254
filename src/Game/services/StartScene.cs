using IdleRange.PlatformSdk.Store;

namespace IdleRange.Game.Services;

/// <summary>
/// The entry scene's controller: starts the store SDK, then opens the login (no account) or runs the compliance
/// check.
/// </summary>
public sealed class StartScene : Behaviour
{
    // Its awaits resume on the main thread; SDK failures leave the player here; an account the disk will not take is
    // stored again every StoreRetrySeconds.

    public const string NoLocalAccountMessage = "本地无有效用户信息";
    public const string LoginFailedMessage = "用户登录取消或错误";
    public const string AccountLookupFailedFormat = "获取用户信息出现异常：{0}";

    /// <summary>Seconds between tries to store an account the disk refused.</summary>
    public const double StoreRetrySeconds = 2;

    static readonly string[] loginScopes = { StoreLogin.PublicProfileScope };

    StoreAccount? unstored;
    bool storing;
    double nextStoreTry;

    /// <summary>True when a login may be started, by the automatic start or by the login button.</summary>
    public bool canLogin;

    bool loginRunning;
    bool lookingUp;

    /// <summary>True while the store's login dialog waits for the player.</summary>
    public bool IsLoggingIn => loginRunning;

    /// <summary>True while the account is looked up before a compliance check.</summary>
    public bool IsLookingUpAccount => lookingUp;

    /// <summary>Why the account the player chose cannot be stored, or None when no account waits to be stored.</summary>
    public PrefsProblem AccountStoreProblem { get; private set; }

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
        catch (StoreLoginException e) when (e.UnstoredAccount != null)
        {
            WaitToStore(e.UnstoredAccount, e.InnerException ?? e);
            return;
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

    protected override void Update()
    {
        if (unstored != null && !storing && Time.UnscaledSecondsAsDouble >= nextStoreTry)
        {
            storing = true;
            Run(StoreAgain);
        }
    }

    void WaitToStore(StoreAccount account, Exception e)
    {
        PrefsProblem problem = PrefsDiskError.Classify(e);
        if (unstored == null || problem != AccountStoreProblem)
        {
            Log.Warning($"The store account cannot be stored ({e.Message}); trying again every {StoreRetrySeconds:0.#} s");
        }
        unstored = account;
        AccountStoreProblem = problem == PrefsProblem.None ? PrefsProblem.Other : problem;
        nextStoreTry = Time.UnscaledSecondsAsDouble + StoreRetrySeconds;
    }

    async Task StoreAgain()
    {
        StoreAccount account = unstored!;
        try
        {
            await StoreLogin.StoreAccount(account);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WaitToStore(account, e);
            return;
        }
        finally
        {
            storing = false;
        }
        unstored = null;
        AccountStoreProblem = PrefsProblem.None;
        Log.Info("The store account is stored; the login goes on");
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
