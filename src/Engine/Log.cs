using System.Collections.Concurrent;
using System.Text;

namespace IdleRange.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log: information, warning and error lines to the console and, once
/// <see cref="OpenFile"/> names a folder, to a rolling file there. Safe from any thread.
/// </summary>
public static class Log
{
    const long MaxFileBytes = 1024 * 1024;
    const int KeptFiles = 3;

    static readonly object gate = new();
    static StreamWriter? file;
    static string? filePath;
    static long fileBytes;

    /// <summary>Raised for every line, after it is written; tests and overlays listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lines kept in memory (newest last) for tests and the debug overlay.</summary>
    public static readonly ConcurrentQueue<(LogLevel Level, string Text)> Recent = new();

    public static bool ToConsole { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>Starts writing to "log.txt" in the folder, rolling to log.1.txt ... when it grows past 1 MiB.</summary>
    public static void OpenFile(string folder)
    {
        lock (gate)
        {
            CloseFileLocked();
            Directory.CreateDirectory(folder);
            filePath = Path.Combine(folder, "log.txt");
            OpenWriterLocked();
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            CloseFileLocked();
            filePath = null;
        }
    }

    public static void Write(LogLevel level, string text)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {text}";
        lock (gate)
        {
            if (ToConsole)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }
            if (file != null)
            {
                file.WriteLine(line);
                file.Flush();
                fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
                if (fileBytes > MaxFileBytes)
                {
                    RollLocked();
                }
            }
            Recent.Enqueue((level, text));
            while (Recent.Count > 200 && Recent.TryDequeue(out _))
            {
            }
        }
        Written?.Invoke(level, text);
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    static void OpenWriterLocked()
    {
        var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileBytes = stream.Length;
        file = new StreamWriter(stream, new UTF8Encoding(false));
    }

    static void RollLocked()
    {
        file?.Dispose();
        file = null;
        string dir = Path.GetDirectoryName(filePath!)!;
        for (int i = KeptFiles - 1; i >= 1; i--)
        {
            string from = i == 1 ? filePath! : Path.Combine(dir, $"log.{i - 1}.txt");
            string to = Path.Combine(dir, $"log.{i}.txt");
            if (File.Exists(from))
            {
                File.Move(from, to, true);
            }
        }
        OpenWriterLocked();
    }

    static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
    }
}
