/*
 * Stores a run's events as text, one per line, and rebuilds them in the same order. The detail
 * comes last and in quotes because it may hold commas: Write turns its double quotes into single
 * ones, and Read splits into at most five fields so that those commas survive.
 */
using System.Globalization;
using System.Text;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>A run's events as CSV (hours, calendar, kind, detail), and back.</summary>
public static class EventList
{
    public const string Header = "hours,play_hours,calendar,kind,detail";

    public static void Write(string path, IEnumerable<RunEvent> events)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (RunEvent e in events)
        {
            // Four decimals of an hour are steps of 0.36 s, so events closer than that can read
            // back with equal times.
            text.Append(e.Hours.ToString("F4", CultureInfo.InvariantCulture)).Append(',')
                .Append(e.PlayHours.ToString("F4", CultureInfo.InvariantCulture)).Append(',')
                .Append(e.Calendar.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append(',')
                .Append(e.Kind).Append(',')
                .Append('"').Append(e.Detail.Replace("\"", "'")).Append("\"\n");
        }
        File.WriteAllText(path, text.ToString());
    }

    public static List<RunEvent> Read(string path)
    {
        var list = new List<RunEvent>();
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            if (line.Length == 0)
            {
                continue;
            }
            // The limit of five leaves everything after the fourth comma in c[4], still quoted
            // until Trim.
            string[] c = line.Split(',', 5);
            list.Add(new RunEvent(
                double.Parse(c[0], CultureInfo.InvariantCulture),
                double.Parse(c[1], CultureInfo.InvariantCulture),
                DateTime.ParseExact(c[2], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                c[3],
                c[4].Trim('"')));
        }
        return list;
    }
}
