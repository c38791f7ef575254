/*
 * Checks when changed player data reaches the store without an explicit save. The tests write a
 * field of the record directly, step the host and look for the value in the stored JSON, so only
 * autosave or a later setter can have put it there.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class AutosaveTests : IDisposable
{
    readonly ModelFixture f = new();

    public void Dispose()
    {
        // The game's pause state is static, so a test that pauses must not leave it behind for the
        // next one.
        TimeScaleStatic.ResumeGame();
        f.Dispose();
    }

    [Fact]
    public void ProgressChangedInPlaceIsWrittenOnceMoreThanTwoGameSecondsPassed()
    {
        f.Player.info.coinStr = "77";

        f.Host.Step(1.9);
        // Captured at 1.9 s, before the clock moves on to 2.1 s, to show that the write falls
        // between the two.
        bool early = Stored().Contains("\"coinStr\":\"77\"");
        f.Host.Step(0.2);

        Assert.False(early);
        Assert.Contains("\"coinStr\":\"77\"", Stored());
    }

    [Fact]
    public void AutosaveStopsWithTheGameClockWhileSettersStillSave()
    {
        TimeScaleStatic.PauseGame();
        f.Player.info.coinStr = "77";

        f.Host.Step(10);

        Assert.DoesNotContain("\"coinStr\":\"77\"", Stored());
        // Setting the level saves the whole player record, so the waiting coin value goes out with
        // it although autosave is paused.
        f.Player.SetLevel(3);
        Assert.Contains("\"coinStr\":\"77\"", Stored());

        TimeScaleStatic.ResumeGame();
        f.Player.info.coinStr = "78";
        f.Host.Step(2.1);
        Assert.Contains("\"coinStr\":\"78\"", Stored());
    }

    [Fact]
    public void DisposeStopsAutosave()
    {
        DataStatic.Dispose();
        f.Player.info.coinStr = "77";

        f.Host.Step(3);

        Assert.DoesNotContain("\"coinStr\":\"77\"", Stored());
    }

    static string Stored() => ModelFixture.StoredJson("PlayerInfo");
}
