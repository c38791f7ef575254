namespace IdleRange.Game.Gameplay.Targets;

/// <summary>The targets' effects: the names of their prefabs, and copies placed at a point or tinted.</summary>
public static class EnemyEffects
{
    public const string BossShow = "EnemyEffect/BossShow";
    public const string BossDie = "EnemyEffect/BossDie";
    public const string HealBig = "EnemyEffect/HealBig";
    public const string ShieldPurple = "EnemyEffect/ShieldPurple";
    public const string MissShieldSkill = "EnemyEffect/MissShieldSkill";

    /// <summary>A copy of an effect at a point, removed after the given seconds (0 keeps it).</summary>
    public static GameObject? Spawn(GameObject? template, Vector3 at, float seconds)
    {
        if (!EngineObject.Alive(template))
        {
            return null;
        }
        GameObject fx = EngineObject.Instantiate(template!, at, Quaternion.Identity);
        fx.SetActive(true);
        if (seconds > 0)
        {
            AutoDestroyCom.AutoDestroy(fx, seconds);
        }
        return fx;
    }

    // The renderers of the burst being tinted, reused for every death.
    // One per thread: loops on different threads burst their targets side by side.
    [ThreadStatic]
    static List<MeshRenderer>? burstRenderers;

    /// <summary>Gives every renderer of an effect the colour, keeping each one's own alpha.</summary>
    public static void Tint(GameObject? fx, Color color)
    {
        if (fx == null)
        {
            return;
        }
        List<MeshRenderer> renderers = burstRenderers ??= new List<MeshRenderer>();
        fx.GetComponentsInChildren(true, renderers);
        foreach (MeshRenderer r in renderers)
        {
            r.Material.SetColor(Material.ColorProperty, color with { A = r.Material.Color.A });
        }
        renderers.Clear();
    }
}
