using System.Numerics;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Screens;

/// <summary>
/// The offline reward screen: pays the income of the time away, once plainly or three times after
/// a watched advert. The offline counter opens it and sets the minutes with <see cref="ShowReward"/>.
/// </summary>
public sealed class OfflinePanel : UIObject
{
    public OfflinePanelCom m_panel = null!;
    public BigInteger offlineReward;
    public bool isWatchVideo;

    bool received;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<OfflinePanelCom>(this);
        m_panel.ClaimBtn.OnClick.AddListener(OnClickReceive);
        m_panel.RewardBtn.OnClick.AddListener(OnClickReward);
    }

    public void ShowReward(int min)
    {
        offlineReward = DataStatic.player.GetOfflineReward(min);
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
        RewardAds.ShowOrPreload(RewardAds.OfflineCode, watched =>
        {
            if (watched)
            {
                isWatchVideo = true;
                Receive(3);
            }
        });
    }

    /// <summary>Pays the reward times <paramref name="plus"/> and closes; a second call pays nothing.</summary>
    public void Receive(int plus)
    {
        if (received)
        {
            return;
        }
        received = true;
        PlayerModel player = DataStatic.player;
        player.SetCoin(player.GetCoin() + NumberUtils.Mutifloat(offlineReward, plus), true, Vector3.Zero);
        if (!isWatchVideo)
        {
            RewardAds.TryShowInterstitial();
        }
        PanelSupport.UI?.Close<OfflinePanel>(true, false);
    }
}
