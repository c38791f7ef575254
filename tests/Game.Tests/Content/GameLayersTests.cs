/*
 * Checks which pairs of layers ignore each other in the running host's physics once GameLayers has
 * applied its collision matrix.
 */
using IdleRange.Game.Content;

namespace IdleRange.Game.Tests.Content;

public sealed class GameLayersTests
{
    /// <summary>
    /// True means the two layers pass through each other; Bullet against Game is false because
    /// shots have to hit targets.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Bullet, GameLayers.Bullet, true)]
    [InlineData(GameLayers.Bullet, Layers.Default, true)]
    [InlineData(GameLayers.Bullet, GameLayers.Effect, true)]
    [InlineData(GameLayers.Effect, GameLayers.Game, true)]
    [InlineData(GameLayers.Effect, GameLayers.Effect, true)]
    [InlineData(GameLayers.Bullet, GameLayers.Game, false)]
    [InlineData(GameLayers.Effect, Layers.Default, false)]
    public void OnTheRangeBulletsPassThroughBulletsAndEffectsButHitTargets(int a, int b, bool ignored)
    {
        using var host = new HeadlessHost();

        GameLayers.ApplyCollisionMatrix();

        Assert.Equal(ignored, host.Loop.Physics.GetIgnoreLayerCollision(a, b));
    }
}
