using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Screens;

/// <summary>
/// The offline reward screen: pays the income of the time away, once plainly or three times after
/// a watched advert. The offline counter opens it and sets the minutes with <see cref="ShowReward"/>.
/// </summary>
public sealed class OfflinePanel : CoinRewardPanel<OfflinePanel, OfflinePanelCom>
{
    protected override int AdCode => RewardAds.OfflineCode;

    protected override CoinSource Source => CoinSource.Offline;

    /// <summary>The claim and the leave time are saved together, so a claimed absence is never paid again.</summary>
    protected override void OnPaid(PlayerModel player) => DataStatic.playerRecord?.RecordLastLeaveGame();

    public void ShowReward(int min)
    {
        offlineReward = DataStatic.player.GetOfflineReward(min);
        m_panel.CoinNumTxt.Value = StringUtils.GetNumStr(offlineReward);
    }
}
