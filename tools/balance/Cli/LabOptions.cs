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

    /// <summary>The known name with the fewest edits from <paramref name="name"/>; empty when none is near.</summary>
    public static string Closest(string name, IEnumerable<string> known)
    {
        string best = "";
        int bestDistance = int.MaxValue;
        foreach (string k in known)
        {
            int d = Distance(name, k);
            if (d < bestDistance)
            {
                best = k;
                bestDistance = d;
            }
        }
        return bestDistance <= Math.Max(3, name.Length / 2) ? best : "";
    }

    static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
        {
            row[j] = j;
        }
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
