using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The bonus screen: offers the popped-up short bonus for one watched advert, faster shooting
/// (<see cref="eBonusType.ShotSpeed"/>) or coins (<see cref="eBonusType.Vip"/>). It closes after
/// any advert result or on its close button.
/// </summary>
public sealed class BonusPanel : UIObject, IBackClosable
{
    /// <summary>The language keys of the two titles, "快枪手" and "大富豪".</summary>
    public const string ShotSpeedTitle = "BONUS_SHOT_SPEED";
    public const string VipTitle = "BONUS_VIP";

    public BonusPanelCom m_panel = null!;

    public IdleRange.Engine.UI.Button BackButton => m_panel.CloseBtn;
    public eBonusType currentBonusType;
    public Action? rewardAction;
    public BigInteger coinReward;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<BonusPanelCom>(this);
        m_panel.RewardBtn.OnClick.AddListener(OnClickReward);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
    }

    /// <summary>Shows the bonus <paramref name="t"/>; any other value sets nothing.</summary>
    public void SetType(eBonusType t)
    {
        switch (t)
        {
            case eBonusType.Vip:
                currentBonusType = t;
                GameText.Bind(m_panel.TitleTxt, VipTitle);
                m_panel.SkillBuff.SetActive(false);
                m_panel.CoinBuff.SetActive(true);
                coinReward = NumberUtils.Mutifloat(DataStatic.player.GetLevelupCoin(), GameTuning.Current.CoinBonus);
                m_panel.CoinTxt.Value = StringUtils.GetNumStr(coinReward);
                BigInteger reward = coinReward;
                rewardAction = () => BonusReward.Raise(reward);
                break;
            case eBonusType.ShotSpeed:
                currentBonusType = t;
                GameText.Bind(m_panel.TitleTxt, ShotSpeedTitle);
                m_panel.SkillBuff.SetActive(true);
                m_panel.CoinBuff.SetActive(false);
                rewardAction = () => EvtDispatcher.Trigger(Events.OnGetShotSpeedBuff);
                break;
        }
    }

    public void OnClickReward()
    {
        PanelSupport.Tap();
        RewardAds.ShowOrPreload(RewardAds.BonusCode, watched =>
        {
            if (watched)
            {
                rewardAction?.Invoke();
            }
            PanelSupport.UI?.Close<BonusPanel>(true, false);
        });
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<BonusPanel>(true, false);
    }
}
