namespace IdleRange.Engine;

/// <summary>
/// A timed change played by the loop's tween system, from the next tween step until it completes,
/// is killed, or finds its target destroyed (without its callback). Settings chain through
/// <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    float delayElapsed;
    float position;
    bool begun;
    bool played;
    bool paused;

    private protected Tween()
    {
        TweenManager.ForCurrentLoop().Add(this);
    }

    /// <summary>Seconds of one repetition.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Number of repetitions; -1 repeats without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>True when the tween runs on unscaled time and so keeps playing at time scale 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween acts on, for kill and complete by target; a destroyed engine object stops it.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween has completed, been killed or stopped for a destroyed target.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !paused;

    /// <summary>Seconds played since the delay ended, over all repetitions.</summary>
    public float Elapsed => position;

    /// <summary>All repetitions together; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Tween? Parent { get; set; }

    internal Action? Completed { get; set; }

    internal bool HasBegun => begun;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end. A tween placed in a sequence is controlled through the sequence.</summary>
    public void Kill(bool complete = false)
    {
        if (Parent != null)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end and runs the completion callback once; endless loops go on untouched.</summary>
    public void Complete()
    {
        if (!IsActive || Parent != null || Loops < 0)
        {
            return;
        }
        if (!TargetsAlive())
        {
            IsActive = false;
            return;
        }
        MoveTo(FullDuration, false);
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    internal void Advance(float dt)
    {
        if (!IsActive || paused)
        {
            return;
        }
        if (!TargetsAlive())
        {
            IsActive = false;
            return;
        }
        if (!begun)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay)
            {
                return;
            }
            dt = delayElapsed - Delay;
        }
        MoveTo(position + dt, false);
    }

    internal void Stop() => IsActive = false;

    internal virtual bool TargetsAlive() => Target is not EngineObject o || o.IsAlive;

    /// <summary>Takes the start value; runs once, when the tween is first played.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Plays within one repetition from one eased progress to another (0 start, 1 end).</summary>
    private protected abstract void Play(float from, float to, bool fresh, bool silent);

    /// <summary>Puts everything at the start (0) or the end (1) before a repetition that does not follow on.</summary>
    private protected virtual void Jump(float progress)
    {
    }
}
