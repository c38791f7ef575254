using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// A screen that pays a coin reward once, plainly or three times after a watched advert, then
/// closes; a plain claim may be followed by an interstitial.
/// </summary>
public abstract class CoinRewardPanel<TSelf, TCom> : UIObject, IBackClosable
    where TSelf : CoinRewardPanel<TSelf, TCom>
    where TCom : RewardPanelCom
{
    public TCom m_panel = null!;

    /// <summary>Both ways out are choices of a reward, so the back key takes neither.</summary>
    public IdleRange.Engine.UI.Button? BackButton => null;
    public BigInteger offlineReward;
    public bool isWatchVideo;

    bool received;

    /// <summary>The advert placement whose watched advert triples the reward.</summary>
    protected abstract int AdCode { get; }

    /// <summary>What the statistics count the paid coins as.</summary>
    protected abstract CoinSource Source { get; }

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<TCom>(this);
        m_panel.ClaimBtn.OnClick.AddListener(OnClickReceive);
        m_panel.RewardBtn.OnClick.AddListener(OnClickReward);
    }

    public void OnClickReceive()
    {
        PanelSupport.Tap();
        Receive(1);
    }

    public virtual void OnClickReward()
    {
        PanelSupport.Tap();
        RewardAds.ShowOrPreload(AdCode, watched =>
        {
            if (watched)
            {
                isWatchVideo = true;
                Receive(GameTuning.Current.AdvertMultiplier);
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
        BigInteger paid = NumberUtils.Mutifloat(offlineReward, plus);
        DataStatic.statistics?.RecordCoins(Source, paid);
        player.SetCoin(player.GetCoin() + paid, true, Vector3.Zero);
        OnPaid(player);
        if (!isWatchVideo)
        {
            RewardAds.TryShowInterstitial();
        }
        PanelSupport.UI?.Close<TSelf>(true, false);
    }

    /// <summary>Runs after the coins are paid, before the screen closes.</summary>
    protected virtual void OnPaid(PlayerModel player)
    {
    }
}
