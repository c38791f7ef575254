namespace TORVENFramework;

/// <summary>One key/value pair of <see cref="RecordInfo"/>.</summary>
public sealed class RecordData
{
    public string m_key = "";
    public string m_value = "";
}
