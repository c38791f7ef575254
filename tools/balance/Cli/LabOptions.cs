/*
 * Groups the arguments after the command by the "--name" they follow and hands them out as text,
 * lists or numbers. Names are not checked against a known set, and asking for an absent one gives
 * a fallback, null or an empty list.
 */
using System.Globalization;

namespace IdleRange.Balance.Cli;

/// <summary>The lab's command line: "--name value" pairs after the command.</summary>
public sealed class LabOptions
{
    readonly Dictionary<string, List<string>> values = new();

    public LabOptions(IEnumerable<string> args)
    {
        string? name = null;
        foreach (string a in args)
        {
            // One dash is not enough to start a name, so "-1" is taken as a value. A repeated name
            // adds to its earlier list.
            if (a.StartsWith("--", StringComparison.Ordinal))
            {
                name = a;
                if (!values.ContainsKey(name))
                {
                    values[name] = new List<string>();
                }
            }
            else if (name != null)
            {
                values[name].Add(a);
            }
            else
            {
                throw new FormatException($"unexpected argument '{a}'");
            }
        }
    }

    public bool Has(string name) => values.ContainsKey(name);

    public IReadOnlyList<string> All(string name) => values.GetValueOrDefault(name) ?? new List<string>();

    /// <summary>
    /// The last value wins. A name with no value gives null, just as an absent one does, although
    /// Has is true for it.
    /// </summary>
    public string? Text(string name) => values.GetValueOrDefault(name) is { Count: > 0 } v ? v[^1] : null;

    public double Number(string name, double fallback)
    {
        string? t = Text(name);
        if (t == null)
        {
            return fallback;
        }
        // Parsed with a decimal point whatever the machine's culture; infinity and NaN are
        // refused.
        return double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"{name}: '{t}' is not a number");
    }

    /// <summary>
    /// A fraction is cut toward zero: 2.9 becomes 2.
    /// </summary>
    public int Integer(string name, int fallback) => (int)Number(name, fallback);
}
