using System.Reflection;

namespace TORVENFramework;

/// <summary>
/// Base of every saved record. Its public fields, in declaration order, are the members of the
/// stored JSON, so records declare no public properties.
/// </summary>
public abstract class BaseSaveInfo
{
    /// <summary>Sets every field to the record's default and creates new lists.</summary>
    public virtual void InitDefault()
    {
        throw new NotImplementedException("BaseSaveInfo.InitDefault Not impl!");
    }

    /// <summary>
    /// Takes this record's defaults, then copies every non-null public field of <paramref name="data"/>
    /// onto the field of the same name: text and lists missing from stored JSON keep their defaults,
    /// while missing numbers and flags arrive as 0 or false.
    /// </summary>
    public void Fill(object data)
    {
        InitDefault();
        Type target = GetType();
        foreach (FieldInfo from in data.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            FieldInfo? to = target.GetField(from.Name, BindingFlags.Public | BindingFlags.Instance);
            object? value = from.GetValue(data);
            if (to != null && !to.IsInitOnly && value != null && to.FieldType.IsInstanceOfType(value))
            {
                to.SetValue(this, value);
            }
        }
    }
}
