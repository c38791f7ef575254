using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The level-up screen: claims the next player level with its coin reward, once plainly or three
/// times after a watched advert. During the level-up tutorial the advert button pays three times
/// without an advert.
/// </summary>
public sealed class LevelUpPanel : CoinRewardPanel<LevelUpPanel, LevelUpPanelCom>
{
    /// <summary>The level-up tutorial is over; until then the advert button pays without an advert.</summary>
    static bool TutorialDone => DataStatic.tutorial != null && DataStatic.tutorial.HasFinishTwoTutorial();

    protected override int AdCode => RewardAds.LevelUpCode;

    protected override CoinSource Source => CoinSource.LevelRewards;

    public override void Init()
    {
        base.Init();
        if (!TutorialDone)
        {
            m_panel.RewardBtn.HideVideoImage();
        }
        offlineReward = DataStatic.player.GetLevelupCoin();
        m_panel.CoinNumTxt.Value = StringUtils.GetNumStr(offlineReward);
    }

    public override void OnClickReward()
    {
        if (TutorialDone)
        {
            base.OnClickReward();
            return;
        }
        PanelSupport.Tap();
        EvtDispatcher.Trigger(Events.OnClickLevelRewardBtn);
        isWatchVideo = true;
        Receive(GameTuning.Current.AdvertMultiplier);
    }

    /// <summary>Raises the level and restarts its timer once the coins are paid.</summary>
    protected override void OnPaid(PlayerModel player)
    {
        player.SetLevelUpSec(0);
        player.SetLevel(player.GetLevel() + 1);
    }
}
