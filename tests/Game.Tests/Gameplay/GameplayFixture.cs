using IdleRange.Game.Content;
using IdleRange.Game.Tests.Model;

namespace IdleRange.Game.Tests.Gameplay;

/// <summary>
/// The model fixture plus the game's content and counts of the shots and vibrations the game asks
/// for (its hooks belong to the fixture's run).
/// </summary>
public sealed class GameplayFixture : IDisposable
{
    readonly ModelFixture model = new();

    public GameplayFixture()
    {
        GameContent.RegisterAll();
        GameFeedback.Shot = index => Shots.Add(index);
        GameFeedback.Vibration = () => Vibrations++;
    }

    public HeadlessHost Host => model.Host;

    public PlayerModel Player => model.Player;

    public ModelFixture Model => model;

    /// <summary>Sound index of every bullet made, in order.</summary>
    public List<int> Shots { get; } = new();

    public int Vibrations { get; private set; }

    /// <summary>Loads a registered scene and runs the frames that apply it; returns its controller.</summary>
    public S2 Load(string scene)
    {
        Host.Loop.Scenes.LoadAsync(scene);
        Host.StepFrames(3);
        return S2.inst ?? throw new InvalidOperationException("The scene has no game controller");
    }

    public void Dispose() => model.Dispose();
}
