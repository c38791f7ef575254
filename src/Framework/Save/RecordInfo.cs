namespace TORVENFramework;

/// <summary>A free list of key/value pairs in insertion order; keys are matched first-come.</summary>
public sealed class RecordInfo : BaseSaveInfo
{
    public List<RecordData> datas = new();

    public override void InitDefault()
    {
    }

    public bool HasKey(string key) => IndexOf(key) >= 0;

    /// <summary>The value of the first pair with the key, or null.</summary>
    public string? GetKey(string key)
    {
        int i = IndexOf(key);
        return i >= 0 ? datas[i].m_value : null;
    }

    /// <summary>Replaces the first match's value in place, or appends a new pair.</summary>
    public void SetKey(string key, string value)
    {
        int i = IndexOf(key);
        if (i >= 0)
        {
            datas[i].m_value = value;
        }
        else
        {
            datas.Add(new RecordData { m_key = key, m_value = value });
        }
    }

    public void DeleteKey(string key)
    {
        int i = IndexOf(key);
        if (i >= 0)
        {
            datas.RemoveAt(i);
        }
    }

    int IndexOf(string key)
    {
        // A stored list may carry null entries; they never match.
        return datas.FindIndex(d => d != null && d.m_key == key);
    }
}
