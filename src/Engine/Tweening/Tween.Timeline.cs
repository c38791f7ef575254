namespace IdleRange.Engine;

// The playhead: maps seconds played onto repetitions, directions and eased progress.
public abstract partial class Tween
{
    /// <summary>Moves the playhead to <paramref name="to"/> seconds (clamped), playing what lies between.</summary>
    internal void MoveTo(float to, bool silent)
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }
        float full = FullDuration;
        to = Math.Clamp(to, 0f, full);
        float from = position;
        bool fresh = !played;
        played = true;
        if (Duration <= 0f)
        {
            Play(0f, 1f, true, silent);
        }
        else
        {
            bool forward = to >= from;
            Locate(from, !forward, out int c0, out float t0);
            Locate(to, false, out int c1, out float t1);
            if (c0 == c1)
            {
                Play(Progress(c0, t0), Progress(c1, t1), fresh, silent);
            }
            else
            {
                float exit = Progress(c0, forward ? Duration : 0f);
                float entry = Progress(c1, forward ? 0f : Duration);
                Play(Progress(c0, t0), exit, fresh, silent);
                bool jumped = exit != entry;
                if (jumped)
                {
                    Jump(entry);
                }
                Play(entry, Progress(c1, t1), jumped, silent);
            }
        }
        position = to;
        if (silent && to <= 0f)
        {
            played = false;
        }
        if (Loops < 0)
        {
            Wrap();
        }
        if (!silent && to >= full && (from < full || fresh))
        {
            if (Parent == null)
            {
                IsComplete = true;
                IsActive = false;
            }
            EngineLoop.Guard(null, Completed);
        }
    }

    /// <summary>The repetition and the seconds into it; a backward move leaving a boundary stays in the earlier one.</summary>
    void Locate(float at, bool backward, out int cycle, out float t)
    {
        if (Loops >= 0 && at >= Duration * Loops)
        {
            cycle = Math.Max(0, Loops - 1);
            t = Duration;
            return;
        }
        cycle = (int)MathF.Floor(at / Duration);
        t = at - cycle * Duration;
        if (backward && t <= 0f && cycle > 0)
        {
            cycle--;
            t = Duration;
        }
        t = Math.Clamp(t, 0f, Duration);
    }

    float Progress(int cycle, float t)
    {
        float p = t / Duration;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1)
        {
            p = 1f - p;
        }
        return Easing.Evaluate(Ease, p);
    }

    /// <summary>Keeps an endless tween's playhead small so float precision holds over hours of play.</summary>
    void Wrap()
    {
        float period = LoopType == LoopType.Yoyo ? 2f * Duration : Duration;
        if (period > 0f && position >= period)
        {
            position -= period * MathF.Floor(position / period);
        }
    }
}
