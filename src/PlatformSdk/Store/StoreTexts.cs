/*
 * Supplies the wording of the login dialog and the compliance messages, and settles which language
 * it is read in. Get and Format both take the language from the private Language property and pass
 * it to Table with the key, so callers name a key and no language. The language is worked out
 * again on each call from StoreSdk.Options and SdkLocale.Current. A change to either therefore
 * shows at the next lookup, while a string fetched earlier stays as it was.
 */
namespace IdleRange.PlatformSdk.Store;

/// <summary>The store stand-in's texts: the login dialog and the compliance messages, in its three languages.</summary>
public static class StoreTexts
{
    /// <summary>
    /// Tuples run simplified Chinese, traditional Chinese, English; a swapped pair would still
    /// compile and show the wrong language. The text of compliance.other has a {0} slot for the
    /// code, so it needs Format, not Get.
    /// </summary>
    public static SdkTextTable Table { get; } = new(new()
    {
        ["login.title"] = ("TapTap 登录", "TapTap 登入", "Log in with TapTap"),
        ["login.scope.profile"] = ("游戏申请获取你的公开信息（昵称、头像）", "遊戲申請取得你的公開資訊（暱稱、頭像）", "The game asks for your public profile"),
        ["login.scope.account"] = ("游戏申请使用你的 TapTap 账号", "遊戲申請使用你的 TapTap 帳號", "The game asks to use your TapTap account"),
        ["login.field"] = ("账号昵称", "帳號暱稱", "Account name"),
        ["login.placeholder"] = ("输入昵称登录", "輸入暱稱登入", "Type a name to log in"),
        ["login.button"] = ("登录", "登入", "Log in"),
        ["login.or"] = ("或", "或", "or"),
        ["login.guest"] = ("游客账号一键登录", "遊客帳號一鍵登入", "Play as a guest"),
        ["login.cancel"] = ("取消", "取消", "Cancel"),
        ["login.terms"] = ("登录即表示同意《用户协议》与《隐私政策》", "登入即表示同意《使用者協議》與《隱私權政策》", "Logging in accepts the Terms and Privacy Policy"),
        ["compliance.500"] = ("防沉迷验证通过", "防沉迷驗證通過", "Play-time check passed"),
        ["compliance.1000"] = ("已退出防沉迷验证", "已退出防沉迷驗證", "You left the play-time check"),
        ["compliance.1001"] = ("已选择切换账号", "已選擇切換帳號", "You chose to switch accounts"),
        ["compliance.1030"] = ("当前时段不可进行游戏", "目前時段不可進行遊戲", "Play is not allowed at this time of day"),
        ["compliance.1050"] = ("今日游戏时长已用完", "今日遊戲時長已用完", "Today's play time is used up"),
        ["compliance.1100"] = ("年龄不符合游戏要求", "年齡不符合遊戲要求", "Your age does not meet the game's rating"),
        ["compliance.1200"] = ("验证服务请求失败，请检查网络", "驗證服務請求失敗，請檢查網路", "The check could not reach the service; check your network"),
        ["compliance.9002"] = ("实名认证未完成", "實名認證未完成", "Real-name verification is not finished"),
        ["compliance.other"] = ("防沉迷服务返回 {0}", "防沉迷服務回傳 {0}", "The play-time service answered {0}"),
    });

    /// <summary>The key's text in the store's language: its preferred one, or the app's when that is automatic.</summary>
    public static string Get(string key) => Table.Get(key, Language);

    public static string Format(string key, params object[] args) => Table.Format(key, Language, args);

    static SdkLanguage Language
    {
        get
        {
            // Null options count as Auto, so texts can be looked up before the SDK has any
            // options; Auto then falls through to the app's current language.
            SdkLanguage preferred = StoreSdk.Options?.PreferredLanguage ?? SdkLanguage.Auto;
            return preferred == SdkLanguage.Auto ? SdkLocale.Current : preferred;
        }
    }
}
