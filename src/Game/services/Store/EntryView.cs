using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.Game.Services;

/// <summary>
/// The entry scene's status line and login button: says what the login is doing (connecting,
/// waiting for the player, checking compliance, letting the player in, or why play was refused)
/// and shows the button only while a login may start. It reads the controller every frame and
/// holds no state of its own; it runs late in the frame, after the controller's awaited steps.
/// </summary>
public sealed class EntryView : Behaviour
{
    public const string ConnectingText = "正在连接 TapTap…";
    public const string WaitingText = "登录 TapTap 账号后即可开始游戏";
    public const string LoggingInText = "请在弹出的窗口中完成登录";
    public const string CheckingText = "正在进行防沉迷验证…";
    public const string AllowedText = "验证通过，正在进入游戏…";
    public const string RetryText = "未能进入游戏，请重新登录";
    public const string BlockedText = "暂时无法进入游戏";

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
        LoginButton?.SetActive(Controller.canLogin && !Controller.IsLoggingIn && !Controller.IsLookingUpAccount && !manager.hasCheckedCompliance);
        if (Spinner != null)
        {
            Spinner.GameObject.SetActive(busy);
            Spinner.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -Time.UnscaledSeconds * 300f % 360f);
        }
    }

    /// <summary>The status line for the controller's and manager's state: its text, whether to spin, whether it reports a refusal.</summary>
    public static (string Text, bool Busy, bool Refused) Describe(StartScene controller, TapTapSDKManager manager)
    {
        if (manager.hasCheckedCompliance)
        {
            return (AllowedText, true, false);
        }
        if (controller.IsLoggingIn)
        {
            return (LoggingInText, false, false);
        }
        if (controller.IsLookingUpAccount)
        {
            return (ConnectingText, true, false);
        }
        if (manager.IsCheckRunning)
        {
            return (CheckingText, true, false);
        }
        if (manager.LastResult is { } result)
        {
            string reason = result.Message.Length > 0 ? result.Message : $"({result.Code})";
            return ($"{reason}\n{(controller.canLogin ? RetryText : BlockedText)}", false, true);
        }
        return controller.canLogin ? (WaitingText, false, false) : (ConnectingText, true, false);
    }
}
