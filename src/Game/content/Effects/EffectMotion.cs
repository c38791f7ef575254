namespace IdleRange.Game.Content.Effects;

/// <summary>
/// The look of a short effect over its life: it grows, rises, spins and fades out toward the end; a
/// life of 0 or less only pulses and spins. With <see cref="hideAtEnd"/> its renderers switch off
/// at the end.
/// </summary>
public sealed class EffectMotion : Behaviour
{
    public float life = 1f;
    public float grow = 1f;
    public float pulse;
    public float pulseSpeed = 6f;
    public Vector3 rise;
    public Vector3 spin;
    public float fadeFrom = 0.6f;
    public bool hideAtEnd;

    readonly List<(Material Material, float Alpha)> looks = new();
    Vector3 startScale;
    float age;
    bool done;

    /// <summary>Sets the whole look at once, for templates built in code.</summary>
    public EffectMotion Set(float life = 1f, float grow = 1f, float pulse = 0f, float pulseSpeed = 6f, Vector3 rise = default,
        Vector3 spin = default, float fadeFrom = 0.6f, bool hideAtEnd = false)
    {
        this.life = life;
        this.grow = grow;
        this.pulse = pulse;
        this.pulseSpeed = pulseSpeed;
        this.rise = rise;
        this.spin = spin;
        this.fadeFrom = fadeFrom;
        this.hideAtEnd = hideAtEnd;
        return this;
    }

    protected override void Start()
    {
        startScale = Transform.LocalScale;
        foreach (MeshRenderer r in GetComponentsInChildren<MeshRenderer>(true))
        {
            looks.Add((r.Material, r.Material.Color.A));
        }
    }

    protected override void Update()
    {
        if (done)
        {
            return;
        }
        float dt = Time.DeltaTime;
        age += dt;
        float t = life > 0 ? Math.Clamp(age / life, 0f, 1f) : 0f;
        float wobble = 1f + pulse * MathF.Sin(age * pulseSpeed);
        Transform.LocalScale = startScale * (1f + (grow - 1f) * t) * wobble;
        if (rise != Vector3.Zero)
        {
            Transform.LocalPosition += rise * dt;
        }
        if (spin != Vector3.Zero)
        {
            Transform.LocalRotation *= MathX.FromEuler(spin * dt);
        }
        if (t > fadeFrom)
        {
            float fade = 1f - (t - fadeFrom) / (1f - fadeFrom);
            foreach (var (material, alpha) in looks)
            {
                material.Color = material.Color with { A = alpha * fade };
            }
        }
        if (t >= 1f && hideAtEnd)
        {
            foreach (MeshRenderer r in GetComponentsInChildren<MeshRenderer>(true))
            {
                r.Enabled = false;
            }
            done = true;
        }
    }
}
