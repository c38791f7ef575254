using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace TORVENFramework;

/// <summary>
/// The one rule for figures a record stores as text: a <see cref="StoredFigureAttribute"/> field
/// longer than <see cref="MaxLength"/> or not parsing is unreadable, like a wrong JSON type. A
/// record longer than <see cref="MaxRecordLength"/> is not read.
/// </summary>
public static class StoredFigures
{
    /// <summary>Longest figure kept: coins or experience with more digits are damage, not play (play stays far below 2,000).</summary>
    public const int MaxLength = 4000;

    /// <summary>
    /// Longest stored record read, in characters (256 KB): the game writes under 2 KB, so more is
    /// damage and would only stall the start. It stays above one field of 100,000 digits, so such a
    /// field costs only itself.
    /// </summary>
    public const int MaxRecordLength = 256 * 1024;

    /// <summary>Names in <paramref name="unreadable"/> each marked field of <paramref name="record"/> whose text is not a figure of its kind.</summary>
    public static void Check(object record, List<string> unreadable)
    {
        foreach (FieldInfo field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttribute<StoredFigureAttribute>() is not { } figure || field.GetValue(record) is not string text)
            {
                continue;
            }
            if (!IsFigure(text, figure.Kind) && !unreadable.Contains(field.Name))
            {
                unreadable.Add(field.Name);
            }
        }
    }

    public static bool IsFigure(string text, StoredFigureKind kind) => text.Length <= MaxLength && kind switch
    {
        StoredFigureKind.WholeNumber => BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        StoredFigureKind.DateOrEmpty => text.Length == 0 || TimeUtils.TryParseDate(text, out _),
        _ => TimeUtils.TryParseDate(text, out _),
    };
}
