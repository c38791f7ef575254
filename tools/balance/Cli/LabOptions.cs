using System.Globalization;

namespace IdleRange.Balance.Cli;

/// <summary>
/// The lab's command line: "--name value" pairs after the command. Only the names the command knows
/// are taken; any other is refused with the closest known name, so a misspelt option never passes
/// for a default.
/// </summary>
public sealed class LabOptions
{
    readonly Dictionary<string, List<string>> values = new();

    public LabOptions(IEnumerable<string> args, IReadOnlyCollection<string>? known = null)
    {
        string? name = null;
        foreach (string a in args)
        {
            if (a.StartsWith("--", StringComparison.Ordinal))
            {
                if (known != null && !known.Contains(a))
                {
                    string closest = Closest(a, known);
                    throw new FormatException($"unknown option '{a}'" + (closest.Length > 0 ? $" (did you mean {closest}?)" : ""));
                }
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
            if (Has(name))
            {
                throw new FormatException($"{name} needs a value");
            }
            return fallback;
        }
        return double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"{name}: '{t}' is not a number");
    }

    public int Integer(string name, int fallback)
    {
        double v = Number(name, fallback);
        return v == Math.Floor(v) && v is >= int.MinValue and <= int.MaxValue ? (int)v : throw new FormatException($"{name}: '{Text(name)}' is not a whole number");
    }

    /// <summary>
    /// The known name with the fewest edits from <paramref name="name"/> (case aside); empty unless
    /// those edits are few for the name's length.
    /// </summary>
    public static string Closest(string name, IEnumerable<string> known)
    {
        string best = "";
        int bestDistance = int.MaxValue;
        foreach (string k in known)
        {
            int d = Distance(name.ToLowerInvariant(), k.ToLowerInvariant());
            if (d < bestDistance)
            {
                best = k;
                bestDistance = d;
            }
        }
        int letters = name.TrimStart('-').Length;
        return bestDistance <= Math.Max(1, letters / 3) ? best : "";
    }

    // Edits (insert, delete, change, or swap of two neighbours) that turn a into b.
    static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++)
        {
            d[i, 0] = i;
        }
        for (int j = 0; j <= b.Length; j++)
        {
            d[0, j] = j;
        }
        for (int i = 1; i <= a.Length; i++)
        {
            for (int j = 1; j <= b.Length; j++)
            {
                int change = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                {
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
                }
            }
        }
        return d[a.Length, b.Length];
    }
}
