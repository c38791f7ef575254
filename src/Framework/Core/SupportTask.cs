namespace TORVENFramework;

/// <summary>One pending delayed call of the per-frame hub.</summary>
public sealed class SupportTask
{
    public SupportTask(Action cb, float duration, bool unTimeScale)
    {
        m_cb = cb;
        m_duration = duration;
        m_unTimeScale = unTimeScale;
    }

    public Action m_cb;

    /// <summary>Seconds left before the call.</summary>
    public float m_duration;

    /// <summary>Counted in unscaled real time rather than scaled game time.</summary>
    public bool m_unTimeScale;
}
