namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>
/// A struck target's flash and squash, easing back within a fraction of a second. It works on the
/// model node under the target, so the target's own tweens (swelling, the boss's shrink) are
/// untouched.
/// </summary>
public sealed class HitReaction : OneShotEffect
{
    public const float FlashSeconds = 0.09f;
    public const float SquashSeconds = 0.16f;
    public const float Squash = 0.1f;
    public const float Whiten = 0.75f;

    public Transform? model;
    readonly List<(Material Material, Color Color)> looks = new();

    protected override float Seconds => SquashSeconds;

    /// <summary>Starts the flash and squash again from full strength.</summary>
    public void Play()
    {
        if (looks.Count == 0 && Alive(model))
        {
            foreach (MeshRenderer r in model!.GameObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                looks.Add((r.Material, r.Material.Color));
            }
        }
        Restart();
    }

    protected override void Apply(float age)
    {
        float flash = Math.Clamp(1f - age / FlashSeconds, 0f, 1f) * Whiten;
        foreach (var (material, color) in looks)
        {
            material.Color = Color.Lerp(color, Color.White with { A = color.A }, flash);
        }
        if (Alive(model))
        {
            float t = Math.Clamp(age / SquashSeconds, 0f, 1f);
            float s = Squash * MathF.Sin(MathF.PI * t) * (1f - t) * 2f;
            model!.LocalScale = new Vector3(1f + s, 1f - s, 1f + s);
        }
    }
}
