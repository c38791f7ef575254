namespace IdleRange.Game.Content;

/// <summary>Resource paths of the game scene's templates.</summary>
public static class ContentPaths
{
    public const string Prefab = "Prefab/";

    public const string CubeBurst = "Prefab/Effect/CubeBurst";
    public const string DiscBurst = "Prefab/Effect/DiscBurst";
    public const string ImpactSpark = "Prefab/Effect/ImpactSpark";
    public const string ImpactRing = "Prefab/Effect/ImpactRing";
    public const string ImpactBlast = "Prefab/Effect/ImpactBlast";

    public const string Tracer = "Prefab/Bullet/Tracer";
    public const string Pellet = "Prefab/Bullet/Pellet";
    public const string HeavyTracer = "Prefab/Bullet/HeavyTracer";
    public const string Grenade = "Prefab/Bullet/Grenade";
    public const string Rocket = "Prefab/Bullet/Rocket";

    public const string BrassCasing = "Prefab/Casing/Brass";
    public const string ShellCasing = "Prefab/Casing/Shell";
    public const string HeavyCasing = "Prefab/Casing/Heavy";

    /// <summary>The rising damage number of the main screen (a UI object with a <c>DamageShowCom</c>).</summary>
    public const string DamagePrefab = "Prefab/Feedback/DamagePrefab";

    /// <summary>The flying coin of the main screen (a UI image).</summary>
    public const string CoinPrefab = "Prefab/Feedback/CoinPrefab";
}
