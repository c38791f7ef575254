/*
 * Checks that every tutorial flag has its own setter, getter and stored member, and that setting
 * it is saved without a further call. One test runs for each row of a table of delegates: it sets
 * the flag, starts the models again and reads the flag from both the model and the store.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class TutorialModelTests : FixtureTests<ModelFixture>
{
    /// <summary>
    /// The three delegates of a row must belong to the same flag. A new flag needs a row here to be
    /// covered.
    /// </summary>
    public static TheoryData<string, Action<TutorialModel, bool>, Func<TutorialModel, bool>, Func<TutorialInfo, bool>> Flags => new()
    {
        { "start", (t, v) => t.SetFinishStartTutorial(v), t => t.HasFinishStartTutorial(), i => i.hasFinishStartTutorial },
        { "level-up", (t, v) => t.SetFinishTwoTutorial(v), t => t.HasFinishTwoTutorial(), i => i.hasFinishTwoTutorial },
        { "offline", (t, v) => t.SetFinishThreeTutorial(v), t => t.HasFinishThreeTutorial(), i => i.hasFinishThreeTutorial },
        { "DaoJu", (t, v) => t.SetDaoJuTutorial(v), t => t.HasDaoJuTutorial(), i => i.hasFinishDaoJuTutorial },
        { "DaoJu two", (t, v) => t.SetDaoJuTwoTutorial(v), t => t.HasDaoJuTwoTutorial(), i => i.hasFinishDaoJuTwoTutorial },
        { "hard start", (t, v) => t.SetHardStartTutorial(v), t => t.HasHardStartTutorial(), i => i.hasFinishHardStartTutorial },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void EachFlagIsSavedByItsSetterAndSurvivesARestart(
        string what, Action<TutorialModel, bool> set, Func<TutorialModel, bool> has, Func<TutorialInfo, bool> stored)
    {
        Assert.False(has(DataStatic.tutorial), what);

        set(DataStatic.tutorial, true);
        DataStatic.Init();

        Assert.True(has(DataStatic.tutorial) && stored(f.Store.Load<TutorialInfo>()), what);
        // Counts the flags that are set across the whole table. Exactly one shows that the setter
        // did not also touch a neighbouring flag.
        int others = Flags.Count(row => ((Func<TutorialModel, bool>)row[2])(DataStatic.tutorial));
        Assert.Equal(1, others);
    }
}
