namespace IdleRange.Game.Screens;

// The tutorials' texts, shown as they are, colour markup included.
public static partial class TutorialMgr
{
    public const string Start1 = "只需<color=#EC1A3B>点击</color>屏幕空白区域，就可以发射子弹！";
    public const string Start1_1 = "<color=#EC1A3B>按住</color>屏幕空白区域不动，子弹也会发射，不过速度会比连续点击<color=#EC1A3B>慢</color>";
    public const string Start1_2 = "升到<color=#EC1A3B>3</color>级后，枪械将解锁<color=#EC1A3B>自动射击</color>，当然您也可以点击加速枪械射击";
    public const string Start1_3 = "同时随着不断<color=#EC1A3B>升级</color>，商店中可解锁的<color=#EC1A3B>枪械</color>也越来越多！";
    public const string Start1_4 = "那么，请<color=#EC1A3B>开始</color>吧！";
    public const string Start2 = "点击<color=#EC1A3B>升级</color>按钮，进入升级界面进行升级，可以在<color=#EC1A3B>商店</color>解锁更多枪械！";
    public const string Start2_1 = "<color=#EC1A3B>点击</color>按钮，领取更多奖励！";
    public const string Start3 = "当您离开时，下次上线将根据您的离线时间保留<color=#EC1A3B>5分钟</color>到最多<color=#EC1A3B>6个小时</color>的离线收益";
    public const string Start3_1 = "记得下次<color=#EC1A3B>上线</color>领取哦！";
}
