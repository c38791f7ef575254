using System.Numerics;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Screens;

/// <summary>
/// The level-up screen: claims the next player level with its coin reward, once plainly or three
/// times after a watched advert. During the level-up tutorial the advert button pays three times
/// without an advert.
/// </summary>
public sealed class LevelUpPanel : UIObject
{
    public LevelUpPanelCom m_panel = null!;
    public BigInteger offlineReward;
    public bool isWatchVideo;

    bool received;

    /// <summary>The level-up tutorial is over; until then the advert button pays without an advert.</summary>
    static bool TutorialDone => DataStatic.tutorial != null && DataStatic.tutorial.HasFinishTwoTutorial();

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<LevelUpPanelCom>(this);
        if (!TutorialDone)
        {
            m_panel.RewardBtn.HideVideoImage();
        }
        m_panel.ClaimBtn.OnClick.AddListener(OnClickReceive);
        m_panel.RewardBtn.OnClick.AddListener(OnClickReward);
        offlineReward = DataStatic.player.GetLevelupCoin();
        m_panel.CoinNumTxt.Value = StringUtils.GetNumStr(offlineReward);
    }

    public void OnClickReceive()
    {
        PanelSupport.Tap();
        Receive(1);
    }

    public void OnClickReward()
    {
        PanelSupport.Tap();
        if (!TutorialDone)
        {
            EvtDispatcher.Trigger(Events.OnClickLevelRewardBtn);
            isWatchVideo = true;
            Receive(3);
            return;
        }
        RewardAds.ShowOrPreload(RewardAds.LevelUpCode, watched =>
        {
            if (watched)
            {
                isWatchVideo = true;
                Receive(3);
            }
        });
    }

    /// <summary>Pays the reward times <paramref name="plus"/>, raises the level and closes; a second call pays nothing.</summary>
    public void Receive(int plus)
    {
        if (received)
        {
            return;
        }
        received = true;
        PlayerModel player = DataStatic.player;
        player.SetCoin(player.GetCoin() + NumberUtils.Mutifloat(offlineReward, plus), true, Vector3.Zero);
        player.SetLevelUpSec(0);
        player.SetLevel(player.GetLevel() + 1);
        if (!isWatchVideo)
        {
            RewardAds.TryShowInterstitial();
        }
        PanelSupport.UI?.Close<LevelUpPanel>(true, false);
    }
}
