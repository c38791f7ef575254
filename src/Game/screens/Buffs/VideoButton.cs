using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The advert button of the reward and bonus screens: "Ready" while a rewarded advert can show,
/// "NotReady" otherwise, locked with <see cref="LimitText"/> once today's are used up. It follows
/// <see cref="Events.OnRewardVideoReady"/> until destroyed.
/// </summary>
public sealed class VideoButton : Button
{
    /// <summary>The language key of the locked text, "今日广告已到上限".</summary>
    public const string LimitText = "AD_LIMIT_REACHED";

    public GameObject? readyGo;
    public GameObject? notReadyGo;
    public Text? readyTxt;
    public Text? notReadyTxt;

    /// <summary>The advert unit asked about; set on the layout.</summary>
    public string rewardVideoName = RewardAds.UnitId;

    public bool isAddEvents = true;

    bool listening;
    bool plain;
    Action<object[]>? onReady;

    protected override void Awake()
    {
        readyGo = ScreenNodes.Object(Transform, "Ready");
        notReadyGo = ScreenNodes.Object(Transform, "NotReady");
        readyTxt = ScreenNodes.Node<Text>(Transform, "Ready/Root/Text");
        notReadyTxt = ScreenNodes.Node<Text>(Transform, "NotReady/Root/Text");
    }

    protected override void Start()
    {
        // The plain look of the level-up tutorial pays without an advert, so it never waits for one.
        if (plain || !RewardAds.HasManager)
        {
            return;
        }
        if (!CanPlayVideo())
        {
            isAddEvents = false;
            Lock();
            return;
        }
        onReady = OnRewardVideoReady;
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, onReady);
        listening = true;
        bool ready = RewardAds.IsReady(rewardVideoName);
        SetBtnIsReady(ready);
        if (!ready)
        {
            RewardAds.Preload();
        }
    }

    public void SetBtnIsReady(bool ready)
    {
        readyGo?.SetActive(ready);
        notReadyGo?.SetActive(!ready);
        Interactable = ready;
    }

    public void OnRewardVideoReady(object[] args)
    {
        if (plain)
        {
            return;
        }
        if (CanPlayVideo())
        {
            SetBtnIsReady(RewardVideoReady.TryRead(args, out RewardVideoReady ready) && ready.Ready);
        }
        else
        {
            Lock();
        }
    }

    /// <summary>Locks the button when today's adverts are used up, for a screen that stays open after a reward.</summary>
    public void ApplyLimit()
    {
        if (!plain && !CanPlayVideo())
        {
            Lock();
        }
    }

    /// <summary>Sets whichever of the two texts exists.</summary>
    public void SetTxt(string txt)
    {
        if (readyTxt != null)
        {
            readyTxt.Value = txt;
        }
        if (notReadyTxt != null)
        {
            notReadyTxt.Value = txt;
        }
    }

    /// <summary>The plain look: advert icons hidden, the ready look shown and pressable whatever the adverts do.</summary>
    public void HideVideoImage()
    {
        plain = true;
        ScreenNodes.Object(Transform, "Ready/Root/Icon").SetActive(false);
        ScreenNodes.Object(Transform, "NotReady/Root/Icon").SetActive(false);
        notReadyGo?.SetActive(false);
        readyGo?.SetActive(true);
        Interactable = true;
    }

    protected override void OnDestroy()
    {
        if (listening && onReady != null)
        {
            EvtDispatcher.RemoveListener(Events.OnRewardVideoReady, onReady);
            listening = false;
        }
    }

    static bool CanPlayVideo() => DataStatic.playerRecord == null || DataStatic.playerRecord.CanPlayVideo();

    // Locked for the day: not pressable, in the not-ready look, both texts saying so in the current language.
    void Lock()
    {
        SetBtnIsReady(false);
        foreach (Text? text in new[] { readyTxt, notReadyTxt })
        {
            if (text != null)
            {
                GameText.Bind(text, LimitText);
            }
        }
    }
}
