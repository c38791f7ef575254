namespace TORVENFramework;

/// <summary>The in and out effects and the mask wish of one panel type.</summary>
public sealed class UIConfigData
{
    public readonly List<eUIEffect> m_inEffects;
    public readonly List<eUIEffect> m_outEffects;
    public readonly bool m_mask;
    public readonly Type m_type;

    public UIConfigData(Type type, IEnumerable<eUIEffect> inEffects, IEnumerable<eUIEffect> outEffects, bool mask)
    {
        m_type = type;
        m_inEffects = new List<eUIEffect>(inEffects);
        m_outEffects = new List<eUIEffect>(outEffects);
        m_mask = mask;
    }
}
