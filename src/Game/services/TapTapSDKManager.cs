using IdleRange.Game.Model;
using IdleRange.PlatformSdk;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.Game.Services;

/// <summary>
/// Starts the store's login and compliance SDK with the build's client id and token, and reacts to
/// compliance results. Callbacks on SDK threads only set flags and log, handing engine work to the
/// main thread through <see cref="MainLoop"/>.
/// </summary>
public sealed class TapTapSDKManager
{
    static State S => RunScope.Get<State>();

    public const string ClientIdSetting = "storeClientId";
    public const string ClientTokenSetting = "storeClientToken";
    public const string OtherResultMessage = "其他可选回调";


    /// <summary>Set once "S0" has been requested; it is requested once per run.</summary>
    public static bool isCanEnterGame { get => S.isCanEnterGame; set => S.isCanEnterGame = value; }

    public string clientId = "";
    public string clientToken = "";

    /// <summary>True once compliance has let the player in; false while a check runs.</summary>
    public volatile bool hasCheckedCompliance;

    public static TapTapSDKManager Instance => RunScope.Get<TapTapSDKManager>();

    /// <summary>The last compliance result since the last check started, as the main thread saw it; null while none.</summary>
    public (int Code, string Message)? LastResult { get; private set; }

    /// <summary>A check was started and its result has not reached the main thread yet.</summary>
    public bool IsCheckRunning { get; private set; }

    /// <summary>Reads the client id and token and starts the SDK; a missing or malformed setting raises with a message saying which.</summary>
    public void InitSDK()
    {
        BuildSettings settings = BuildSettings.Current;
        clientId = settings.GetRequired(ClientIdSetting);
        clientToken = settings.GetRequired(ClientTokenSetting);
        StoreSdk.Init(
            new StoreSdkOptions
            {
                EnableLog = false,
                ClientId = clientId,
                ClientToken = clientToken,
                Region = StoreRegion.China,
                PreferredLanguage = SdkLanguage.Auto,
            },
            new ComplianceOptions { ShowSwitchAccount = true, UseAgeRange = false });
        StoreCompliance.RegisterComplianceCallback(ComplianceCallback);
    }

    /// <summary>Starts a compliance check for the user; the answer comes to <see cref="ComplianceCallback"/>.</summary>
    public void StartCheckCompliance(string userIdentifier)
    {
        hasCheckedCompliance = false;
        LastResult = null;
        IsCheckRunning = true;
        StoreCompliance.Startup(userIdentifier);
    }

    /// <summary>The compliance result handler; may run on any thread.</summary>
    public void ComplianceCallback(int code, string message)
    {
        Log.Info($"Store compliance result {code}: {message}");
        MainLoop.Post(() => Record(code, message));
        switch (code)
        {
            case StoreCompliance.LoginSuccess:
                hasCheckedCompliance = true;
                AppStatic.isStartGame = true;
                MainLoop.Post(EnterGame);
                break;
            case StoreCompliance.Exited:
            case StoreCompliance.SwitchAccount:
            case StoreCompliance.RealNameStopped:
                LogOut();
                MainLoop.Post(AllowLoginAgain);
                break;
            case StoreCompliance.AgeLimited:
            case StoreCompliance.ClientOrNetworkError:
                MainLoop.Post(Mgr.PreLoadADManager);
                // A refusal that may pass on a later try: the player keeps the account and may try again.
                MainLoop.Post(AllowLoginAgain);
                break;
            default:
                Log.Info(OtherResultMessage);
                break;
        }
    }

    /// <summary>Forgets the instance and the scene request, so another loop can start from scratch.</summary>
    public static void Reset()
    {
        RunScope.Set<TapTapSDKManager>(null);
        isCanEnterGame = false;
    }

    void Record(int code, string message)
    {
        LastResult = (code, message);
        IsCheckRunning = false;
    }

    /// <summary>Loads "S0" alone, replacing the entry scene, the first time only.</summary>
    void EnterGame()
    {
        if (isCanEnterGame)
        {
            return;
        }
        isCanEnterGame = true;
        EngineLoop.Current.Scenes.LoadAsync(SceneNames.Boot, LoadSceneMode.Single);
    }

    static void LogOut()
    {
        try
        {
            StoreLogin.Logout();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Store logout failed: " + e.Message);
        }
    }

    /// <summary>Makes the login available again in the entry scene, if it is still loaded.</summary>
    static void AllowLoginAgain()
    {
        StartScene? scene = EngineObject.FindObjectOfType<StartScene>();
        if (EngineObject.Alive(scene))
        {
            scene!.canLogin = true;
        }
    }

    // The run's entry flag.
    sealed class State
    {
        /// <summary>Set once the boot scene has been requested from the entry scene.</summary>
        public bool isCanEnterGame;
    }
}
