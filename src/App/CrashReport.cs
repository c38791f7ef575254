using System.Globalization;
using System.Text;

namespace IdleRange.App;

/// <summary>
/// What an unhandled exception leaves behind: a text file in the logs folder with the time, the game's
/// version, the exception and the log's last lines, written where a player can find it and send it.
/// </summary>
public static class CrashReport
{
    public const string FilePrefix = "crash-";

    /// <summary>The report's text: time, version, runtime, the exception with its stack, and the log lines given (oldest first).</summary>
    public static string Text(Exception e, DateTime time, IEnumerable<string> lastLines)
    {
        var text = new StringBuilder();
        text.AppendLine("IdleRange crash report");
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Time: {time:yyyy-MM-dd HH:mm:ss.fff zzz}"));
        text.AppendLine($"Version: {AppVersion.Text}");
        text.AppendLine($"Runtime: {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(e.ToString());
        text.AppendLine();
        text.AppendLine("Last lines of the log:");
        foreach (string line in lastLines)
        {
            text.AppendLine(line);
        }
        return text.ToString();
    }

    /// <summary>Writes the report into <paramref name="logsFolder"/> under a name of its own; the file's path, or null when it could not be written.</summary>
    public static string? Write(string logsFolder, Exception e, DateTime time, IEnumerable<string> lastLines)
    {
        try
        {
            Directory.CreateDirectory(logsFolder);
            string name = string.Create(CultureInfo.InvariantCulture, $"{FilePrefix}{time:yyyyMMdd-HHmmss}-{Environment.ProcessId}.txt");
            string path = Path.Combine(logsFolder, name);
            File.WriteAllText(path, Text(e, time, lastLines));
            return path;
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
