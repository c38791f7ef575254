namespace IdleRange.Game.Tests.Screens.Tutorial;

/// <summary>A tutorial test's fixture on a data folder of its own, the folder deleted after the fixture.</summary>
public abstract class TutorialTests : IDisposable
{
    readonly string data = TutorialFixture.NewDataPath();
    protected readonly TutorialFixture f;

    protected TutorialTests() => f = new TutorialFixture(data);

    public void Dispose()
    {
        f.Dispose();
        Directory.Delete(data, true);
    }
}
