using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Screens;

/// <summary>
/// The front watch's widget: while a boss holds the front or a target will soon be sent away, its
/// hit points and time left, then the notice of <see cref="LeftNoticePath"/> when one walks off. It
/// keeps no state.
/// </summary>
public sealed class BossWidgetCom : Behaviour
{
    public const string PanelPath = "Panel";
    public const string HpFillPath = "Panel/HpBg/fillBg";
    public const string HpTxtPath = "Panel/HpBg/HpTxt";
    public const string TimeTxtPath = "Panel/TimeTxt";
    public const string BadgePath = "Panel/Badge";
    public const string LeftNoticePath = "LeftNotice";

    /// <summary>Seconds left at which the time turns red.</summary>
    public const float HurrySeconds = 10f;

    public static readonly Color TimeCalm = new(1f, 0.84f, 0.3f);
    public static readonly Color TimeHurry = new(1f, 0.33f, 0.33f);

    public GameObject Panel = null!;

    /// <summary>The plain hit-point row the widget takes the place of: hidden while the widget shows.</summary>
    public GameObject? StandsInFor;
    public Image HpFill = null!;
    public Text HpTxt = null!;
    public Text TimeTxt = null!;
    public GameObject Badge = null!;
    public BossBannerCom LeftNotice = null!;

    Enemy? shown;
    Enemy? front;
    float shownHp = float.NaN;
    int shownSeconds = -1;

    /// <summary>The target the widget shows now, or null while it is hidden.</summary>
    public Enemy? Shown => shown;

    protected override void Awake()
    {
        Panel = ScreenNodes.Object(Transform, PanelPath);
        HpFill = ScreenNodes.Node<Image>(Transform, HpFillPath);
        HpTxt = ScreenNodes.Node<Text>(Transform, HpTxtPath);
        TimeTxt = ScreenNodes.Node<Text>(Transform, TimeTxtPath);
        Badge = ScreenNodes.Object(Transform, BadgePath);
        LeftNotice = ScreenNodes.Object(Transform, LeftNoticePath).GetComponent<BossBannerCom>()!;
        Panel.SetActive(false);
    }

    protected override void LateUpdate()
    {
        Enemy? now = Front();
        if (now != front)
        {
            if (front != null && Alive(front) && front.isLeaving)
            {
                LeftNotice.Show();
            }
            front = now;
        }
        Enemy? boss = now != null && !now.isDie && !now.isLeaving && now.ShowsLeaveTime ? now : null;
        if (boss != shown)
        {
            shown = boss;
            shownHp = float.NaN;
            shownSeconds = -1;
            Panel.SetActive(boss != null);
            Badge.SetActive(boss != null && boss.isBoss);
            if (Alive(StandsInFor))
            {
                StandsInFor!.SetActive(boss == null);
            }
        }
        if (boss == null)
        {
            return;
        }
        if (boss.hp != shownHp)
        {
            shownHp = boss.hp;
            HpFill.FillAmount = boss.maxHp > 0 ? Math.Clamp(boss.hp / boss.maxHp, 0f, 1f) : 0f;
            HpTxt.Value = StringUtils.GetNumStr(MathF.Max(0f, boss.hp));
        }
        int seconds = (int)MathF.Ceiling(boss.LeaveSecondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            TimeTxt.Value = TimeUtils.GetTimeStrExact(seconds, false);
            TimeTxt.Color = seconds <= HurrySeconds ? TimeHurry : TimeCalm;
        }
    }

    static Enemy? Front()
    {
        S2? scene = S2.inst;
        if (!Alive(scene) || scene!.enemys.Count == 0)
        {
            return null;
        }
        Enemy first = scene.enemys[0];
        return Alive(first) ? first : null;
    }
}
