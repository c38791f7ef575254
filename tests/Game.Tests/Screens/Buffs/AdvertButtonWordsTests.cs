/*
 * Opens each screen that offers an advert, in three languages, and reads the labels of its advert
 * buttons. Screens builds the cases as language, screen name and that language's word for free;
 * the test turns the name into an open panel and inspects the VideoButtons below it.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens.Buffs;

/// <summary>An advert button says what it costs: the main screen's advert badge, and never that it is free.</summary>
public sealed class AdvertButtonWordsTests
{
    /// <summary>
    /// Three languages times five screen names make fifteen cases.
    /// </summary>
    public static TheoryData<SystemLanguage, string, string> Screens()
    {
        var data = new TheoryData<SystemLanguage, string, string>();
        foreach ((SystemLanguage language, string free) in new[] { (SystemLanguage.Chinese, "免费"), (SystemLanguage.ChineseTraditional, "免費"), (SystemLanguage.English, "free") })
        {
            // BonusPanelVip is no class of its own: it stands for BonusPanel switched to the Vip
            // bonus, so both forms of that panel are read.
            foreach (string screen in new[] { "LevelUpPanel", "OfflinePanel", "BuffTimePanel", "BonusPanel", "BonusPanelVip" })
            {
                data.Add(language, screen, free);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryAdvertButtonCarriesTheMainScreensBadgeAndNeverSaysFree(SystemLanguage language, string screen, string free)
    {
        using var f = new ScreensFixture(language: language);
        UIObject panel = screen switch
        {
            "LevelUpPanel" => f.Open<LevelUpPanel>(),
            "OfflinePanel" => f.Open<OfflinePanel>(),
            "BuffTimePanel" => f.Open<BuffTimePanel>(),
            "BonusPanel" => f.Open<BonusPanel>(),
            _ => f.Open<BonusPanel>(),
        };
        // The type is set before frames are stepped, so the labels are read after the panel has
        // taken its final form.
        if (panel is BonusPanel bonus)
        {
            bonus.SetType(screen == "BonusPanel" ? eBonusType.ShotSpeed : eBonusType.Vip);
        }
        f.Host.StepFrames(2);
        string badge = GameText.Get("MAIN_AD_BADGE");

        VideoButton[] buttons = panel.m_go.GetComponentsInChildren<VideoButton>(true);
        // Without this check a panel with no advert button would pass, as the loop would have
        // nothing to test.
        Assert.NotEmpty(buttons);
        foreach (VideoButton button in buttons)
        {
            Text mark = button.Transform.Find("Ready/Root/Icon/Mark")!.GameObject.GetComponent<Text>()!;
            Text words = button.Transform.Find("Ready/Root/Text")!.GameObject.GetComponent<Text>()!;
            Assert.Equal(badge, mark.Value);
            // Case is ignored so that "Free" or "FREE" fails as well.
            Assert.DoesNotContain(free, words.Value, StringComparison.OrdinalIgnoreCase);
        }
    }
}
