using IdleRange.Game.Tests.Screens;

namespace IdleRange.Game.Tests.TestSupport;

/// <summary>A test class whose fresh run has the game started with the main screen open, in English.</summary>
public abstract class EnglishMainScreenTests : FixtureTests<ScreensFixture>
{
    protected EnglishMainScreenTests() : base(new ScreensFixture(language: SystemLanguage.English)) => f.StartGameWithMainScreen();
}
