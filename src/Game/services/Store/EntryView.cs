using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Services;

/// <summary>
/// The entry scene's status line and login button: what the login is doing, and the button only while a login may
/// start.
/// </summary>
public sealed class EntryView : Behaviour
{
    // It reads the controller late each frame, after its awaited steps, and holds no state.

    // Language keys of the status line.
    public const string ConnectingText = "ENTRY_CONNECTING";
    public const string WaitingText = "ENTRY_WAITING";
    public const string LoggingInText = "ENTRY_LOGGING_IN";
    public const string CheckingText = "ENTRY_CHECKING";
    public const string AllowedText = "ENTRY_ALLOWED";
    public const string RetryText = "ENTRY_RETRY";
    public const string BlockedText = "ENTRY_BLOCKED";
    public const string RefusedText = "ENTRY_REFUSED";
    public const string RefusedCodeText = "ENTRY_REFUSED_CODE";
    public const string AccountDiskFullText = "ENTRY_ACCOUNT_DISK_FULL";
    public const string AccountNotWritableText = "ENTRY_ACCOUNT_NOT_WRITABLE";

    static readonly Color Calm = new(1f, 1f, 1f, 0.92f);
    static readonly Color Warning = new(1f, 0.72f, 0.36f);

    public StartScene? Controller { get; set; }

    public Text? Status { get; set; }

    public GameObject? LoginButton { get; set; }

    /// <summary>Turns while the player waits on the store.</summary>
    public RectTransform? Spinner { get; set; }

    protected override void LateUpdate()
    {
        if (Controller == null || Status == null)
        {
            return;
        }
        TapTapSDKManager manager = TapTapSDKManager.Instance;
        var (text, busy, refused) = Describe(Controller, manager);
        Status.Value = text;
        Status.Color = refused ? Warning : Calm;
        LoginButton?.SetActive(Controller.canLogin && !Controller.IsLoggingIn && !Controller.IsLookingUpAccount && !manager.hasCheckedCompliance
            && Controller.AccountStoreProblem == PrefsProblem.None);
        if (Spinner != null)
        {
            Spinner.GameObject.SetActive(busy);
            Spinner.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -Time.UnscaledSeconds * 300f % 360f);
        }
    }

    /// <summary>The status line for the controller's and manager's state, in the current language: its text, whether to spin, whether it reports a refusal.</summary>
    public static (string Text, bool Busy, bool Refused) Describe(StartScene controller, TapTapSDKManager manager)
    {
        switch (controller.AccountStoreProblem)
        {
            case PrefsProblem.None:
                break;
            case PrefsProblem.DiskFull:
                return (GameText.Get(AccountDiskFullText), true, true);
            default:
                return (GameText.Format(AccountNotWritableText, Application.PersistentDataPath), true, true);
        }
        var (key, busy, refused, reason) = DescribeKey(controller, manager);
        string text = reason == null ? GameText.Get(key) : GameText.Format(RefusedText, reason, GameText.Get(key));
        return (text, busy, refused);
    }

    /// <summary>The status line's language key; for a refusal also the store's reason, shown above it.</summary>
    static (string Key, bool Busy, bool Refused, string? Reason) DescribeKey(StartScene controller, TapTapSDKManager manager)
    {
        if (manager.hasCheckedCompliance)
        {
            return (AllowedText, true, false, null);
        }
        if (controller.IsLoggingIn)
        {
            return (LoggingInText, false, false, null);
        }
        if (controller.IsLookingUpAccount)
        {
            return (ConnectingText, true, false, null);
        }
        if (manager.IsCheckRunning)
        {
            return (CheckingText, true, false, null);
        }
        if (manager.LastResult is { } result)
        {
            string reason = result.Message.Length > 0 ? result.Message : GameText.Format(RefusedCodeText, result.Code);
            return (controller.canLogin ? RetryText : BlockedText, false, true, reason);
        }
        return controller.canLogin ? (WaitingText, false, false, null) : (ConnectingText, true, false, null);
    }
}
