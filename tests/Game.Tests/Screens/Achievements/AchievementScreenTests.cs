/*
 * Checks how reached and unreached goals are presented, both on the paged achievement screen and
 * in the toast shown during play. The tests change the shared statistics in DataStatic first and
 * then either open a panel, which reads them, or call AutoSave, after which the toast is expected.
 * Rows are addressed by their place on the current page, so a goal's index in AchievementTable has
 * to be split into a page and a row.
 */
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Screens.Achievements;

public sealed class AchievementScreenTests : EnglishMainScreenTests
{
    static string TextOf(UIObject panel, int row, string node) => ScreensFixture.TextAt(panel, AchievementPanelCom.RowPath(row) + "/" + node).Value;

    [Fact]
    public void TheStatisticsButtonOpensThePagesWithNameGoalAndProgressAndTheArrowsTurnThem()
    {
        // The 39 ordinary kills and the one boss kill below are counted apart: the block goals
        // still expect 39, while the boss goal is reached.
        for (int i = 0; i < 39; i++)
        {
            DataStatic.statistics.RecordKill(false, 1);
        }
        DataStatic.statistics.RecordKill(true, 1);
        DataStatic.achievements.Check();
        StatisticsPanel stats = f.Open<StatisticsPanel>();

        f.Click(stats, "Root/AchievementsBtn");
        AchievementPanel panel = Assert.IsType<AchievementPanel>(f.UI.Get<AchievementPanel>());

        Assert.Equal($"1 of {AchievementTable.All.Count} reached", ScreensFixture.TextAt(panel, "Root/Count").Value);
        Assert.Equal(("First Hundred", "Blocks destroyed: 100", "39 / 100"), (TextOf(panel, 0, "Name"), TextOf(panel, 0, "Goal"), TextOf(panel, 0, "Progress")));
        Assert.Equal(("Block Breaker", "Blocks destroyed: 1K", "39 / 1K"), (TextOf(panel, 1, "Name"), TextOf(panel, 1, "Goal"), TextOf(panel, 1, "Progress")));
        Assert.Equal(("Boss Slayer", "Reached"), (TextOf(panel, 5, "Name"), TextOf(panel, 5, "Progress")));
        // The bar is filled by progress over goal, here 39 / 100 = 0.39.
        Assert.Equal(0.39f, ScreensFixture.Node(panel, AchievementPanelCom.RowPath(0) + "/Bar/Fill").GetComponent<IdleRange.Engine.UI.Image>()!.FillAmount, 3);
        Assert.Equal($"1 / {AchievementPanel.PageCount}", ScreensFixture.TextAt(panel, "Root/Page").Value);

        // Going back from the first page wraps round to the last one.
        f.Click(panel, "Root/PrevBtn");
        // Row of the final goal on the last page: with 12 goals and 5 to a page, 11 % 5 = 1, the
        // second row. The check for a hidden row after it needs a last page that is not full.
        int last = (AchievementTable.All.Count - 1) % AchievementPanel.PageSize;
        Assert.Equal(GameText.Get(AchievementTable.All[^1].NameKey), TextOf(panel, last, "Name"));
        Assert.False(ScreensFixture.Node(panel, AchievementPanelCom.RowPath(last + 1)).ActiveSelf);
        Assert.Equal("Adverts watched: 100", TextOf(panel, last, "Goal"));

        // The first click wraps from the last page to the first, the second goes on to page two.
        f.Click(panel, "Root/NextBtn");
        f.Click(panel, "Root/NextBtn");
        Assert.Equal("Bosses defeated: 1K", TextOf(panel, 0, "Goal"));
    }

    [Fact]
    public void ATimeGoalIsShownAsADuration()
    {
        // 5400 seconds are 1h 30m, the progress expected below.
        DataStatic.statistics.AddPlayTime(5400);
        AchievementPanel panel = f.Open<AchievementPanel>();
        int place = AchievementTable.All.ToList().FindIndex(r => r.Id == "time-10h");
        // Integer division gives the number of pages before the goal, which is the number of
        // clicks needed from the first page.
        for (int i = 0; i < place / AchievementPanel.PageSize; i++)
        {
            f.Click(panel, "Root/NextBtn");
        }

        int row = place % AchievementPanel.PageSize;
        Assert.Equal(("Time played: 10h", "1h 30m / 10h"), (TextOf(panel, row, "Goal"), TextOf(panel, row, "Progress")));
    }

    [Fact]
    public void AGoalReachedInPlayShowsAToastWithItsNameForAFewSecondsAndAManyAtOnceOneSummary()
    {
        AchievementToast toast = AchievementToast.Ensure();
        DataStatic.statistics.RecordKill(true, 1);
        DataStatic.AutoSave();
        f.Host.StepFrames(2);

        Assert.Equal("Achievement reached!\nBoss Slayer", toast.Shown);
        // Steps just past the display time, so the toast must have gone by itself.
        f.Host.Step(AchievementToast.ShowSeconds + 0.1);
        Assert.Null(toast.Shown);

        // One jump to a million shots passes four goals together, so the toast gives their number
        // in place of a name.
        DataStatic.statistics.info.shotsFired = 1_000_000;
        DataStatic.AutoSave();
        f.Host.StepFrames(2);
        Assert.Equal("Achievements reached!\n4 achievements at once", toast.Shown);
        f.Host.Step(AchievementToast.ShowSeconds + 0.1);
        Assert.Null(toast.Shown);
    }
}
