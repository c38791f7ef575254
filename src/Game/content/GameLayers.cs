namespace IdleRange.Game.Content;

/// <summary>The game's own layers and which of them pass through each other on the range.</summary>
public static class GameLayers
{
    /// <summary>Targets.</summary>
    public const int Game = 8;

    /// <summary>Bullets.</summary>
    public const int Bullet = 9;

    /// <summary>Casings, bursts and other effects.</summary>
    public const int Effect = 10;

    /// <summary>Bullets pass through bullets, the scenery and effects; effects pass through targets and each other.</summary>
    public static void ApplyCollisionMatrix()
    {
        Physics.IgnoreLayerCollision(Bullet, Bullet);
        Physics.IgnoreLayerCollision(Bullet, Layers.Default);
        Physics.IgnoreLayerCollision(Bullet, Effect);
        Physics.IgnoreLayerCollision(Effect, Game);
        Physics.IgnoreLayerCollision(Effect, Effect);
    }
}
