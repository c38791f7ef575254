/*
 * Checks what a target shows when it is hit and where a boss wears its crown. The constructor
 * loads the game scene, so the tests work on the enemies and cameras of a running range. Hits go
 * in through Detect, and host steps then let the reaction begin and run out.
 */
using IdleRange.Game.Content;
using IdleRange.Game.Content.Effects;
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay.Feedback;

public sealed class HitReactionTests : FixtureTests<GameplayFixture>
{
    readonly S2 game;

    public HitReactionTests()
    {
        game = f.Load(SceneNames.Game);
    }

    /// <summary>
    /// Looked up on each use, so it follows the line when the first enemy changes.
    /// </summary>
    Enemy Front => game.enemys[0];

    static MeshRenderer Body(Enemy e) => e.Transform.Find("Model/Body")!.GameObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void AnAcceptedHitWhitensAndSquashesTheTargetThenItIsItselfAgain()
    {
        Color before = Body(Front).Material.Color;
        Transform model = Front.Transform.Find("Model")!;

        Front.Detect(1f);
        f.Host.StepFrames(1);

        Assert.True(Front.GetComponent<HitReaction>()!.IsPlaying);
        // The sum of the channels grows when a colour moves towards white, whatever colour the
        // body started with.
        Assert.True(Body(Front).Material.Color.R + Body(Front).Material.Color.G + Body(Front).Material.Color.B > before.R + before.G + before.B);
        Assert.NotEqual(Vector3.One, model.LocalScale);
        f.Host.Step(0.3);
        Assert.Equal(before, Body(Front).Material.Color);
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void AHitSwallowedByTheWaitingStateShowsNothing()
    {
        // The second enemy in the line is still waiting, so its Detect call must not start a
        // reaction.
        Enemy waiting = game.enemys[1];
        waiting.Detect(1f);
        f.Host.StepFrames(1);
        Assert.False(waiting.GetComponent<HitReaction>()!.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheBossCrownSitsOnTheBossItselfInBothCameras(int mode)
    {
        f.Player.SetChooseCamera(mode);
        // The stored choice has to be applied to the scene before the matching camera is measured
        // below.
        game.RefreshCamera();
        Enemy boss = Front;
        boss.isBoss = true;
        boss.OnBoss();
        f.Host.Step(0.7);
        Camera cam = mode == 0 ? game.cameraMain : game.cameraRotate.GetComponentInChildren<Camera>()!;
        Transform crown = boss.bossHaff!.Transform.Find("Crown")!;

        float half = TargetTemplates.CubeSize / 2f;
        Vector3 top = boss.Transform.Position + new Vector3(0f, half, 0f);
        Vector3 crownAt = cam.WorldToScreenPoint(crown.Position);
        Vector3 topAt = cam.WorldToScreenPoint(top);
        // Half a cube's width as this camera sees it. Using it as the unit makes the limits below
        // fit both cameras: the crown may lie half a cube to either side, and from -0.2 to 0.6 of
        // that width from the top vertically.
        float halfWidth = cam.WorldToScreenPoint(top + new Vector3(half, 0f, 0f)).X - topAt.X;

        Assert.InRange(crown.Position.Y - top.Y, 0f, EffectTemplates.CrownHeight - half + 0.01f);
        Assert.InRange(crownAt.X, topAt.X - halfWidth, topAt.X + halfWidth);
        Assert.InRange(crownAt.Y - topAt.Y, -halfWidth * 0.2f, halfWidth * 0.6f);
    }
}
