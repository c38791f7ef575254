using System.Globalization;
using IdleRange.Game.Model;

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

    /// <summary>Shows the time away, the part of it that counts (at least 5 minutes, at most the offline cap) and its reward.</summary>
    public void ShowReward(int min)
    {
        offlineReward = DataStatic.player.GetOfflineReward(min);
        m_panel.CoinNumTxt.Value = StringUtils.GetNumStr(offlineReward);
        int counted = Math.Clamp(min, OfflineTimeCounter.MinOfferMinutes, AppStatic.OE_minutes_cap);
        SetText("Root/Report/Away/Value", DurationText.Format(60.0 * Math.Max(min, 0), GameText.Get));
        SetText("Root/Report/Counted/Value", string.Format(CultureInfo.InvariantCulture, GameText.Get("OFFLINE_COUNTED_VALUE"),
            DurationText.Format(60.0 * counted, GameText.Get), DurationText.Format(60.0 * AppStatic.OE_minutes_cap, GameText.Get)));
    }

    void SetText(string path, string value)
    {
        ScreenNodes.Node<IdleRange.Engine.UI.Text>(m_go.Transform, path).Value = value;
    }
}
