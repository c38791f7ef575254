namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>
/// A short effect that plays for <see cref="Seconds"/> and rests at its end; <see cref="Restart"/>
/// plays it again. A disabled one snaps to its end, so a pooled or hidden object never keeps a
/// half-played look.
/// </summary>
public abstract class OneShotEffect : Behaviour
{
    float age = -1f;

    /// <summary>Whether the effect is running.</summary>
    public bool IsPlaying => age >= 0f;

    /// <summary>How long one play lasts.</summary>
    protected abstract float Seconds { get; }

    /// <summary>Shows the effect as it stands <paramref name="age"/> seconds into a play.</summary>
    protected abstract void Apply(float age);

    protected void Restart()
    {
        age = 0f;
        Apply(age);
    }

    protected override void Update()
    {
        if (age < 0f)
        {
            return;
        }
        age += Time.DeltaTime;
        Apply(age);
        if (age >= Seconds)
        {
            age = -1f;
        }
    }

    protected override void OnDisable()
    {
        Apply(Seconds);
        age = -1f;
    }
}
