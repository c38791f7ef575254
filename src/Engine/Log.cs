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
/// The process's log: lines to the console and, once <see cref="OpenFile"/> names a folder, to a
/// rolling file, safe from any thread and shared by runs side by side. A line the disk refuses is
/// dropped and counted, never thrown.
/// </summary>
public static class Log
{
    const long MaxFileBytes = 1024 * 1024;
    const int KeptFiles = 3;

    static readonly object gate = new();
    static FileStream? file;
    static string? filePath;
    static long fileBytes;
    static long dropped;
    // False from the first dropped line until the file takes lines again.
    static bool reportedRecovery = true;

    /// <summary>Lines that could not be written to the file since it was opened.</summary>
    public static long DroppedLines => Interlocked.Read(ref dropped);

    /// <summary>Raised for every line of the process, after it is written; overlays listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    static readonly AsyncLocal<FlowListener?> flowListeners = new();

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
            filePath = Path.Combine(folder, "log.txt");
            try
            {
                Directory.CreateDirectory(folder);
                OpenWriterLocked();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Dropped(e);
            }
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
                try
                {
                    (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
                }
                catch (IOException)
                {
                }
            }
            if (filePath != null)
            {
                WriteFileLocked(line);
            }
            Recent.Enqueue((level, text));
            while (Recent.Count > 200 && Recent.TryDequeue(out _))
            {
            }
        }
        Written?.Invoke(level, text);
        for (FlowListener? l = flowListeners.Value; l != null; l = l.Outer)
        {
            l.Hear(level, text);
        }
    }

    /// <summary>
    /// Hands <paramref name="listener"/> every line written from the calling flow of execution and
    /// the tasks, timers and threads it starts from now on, until disposed; lines of runs side by
    /// side elsewhere in the process do not reach it.
    /// </summary>
    public static IDisposable Listen(Action<LogLevel, string> listener)
    {
        var l = new FlowListener(listener, flowListeners.Value);
        flowListeners.Value = l;
        return l;
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    // Unbuffered: a refused write leaves nothing behind to fail again on the next flush.
    static void WriteFileLocked(string line)
    {
        try
        {
            if (file == null)
            {
                OpenWriterLocked();
            }
            if (dropped > 0 && !reportedRecovery)
            {
                reportedRecovery = true;
                // The refused write may have left half a line: start on a fresh one.
                WriteBytesLocked($"\n{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [WARN] Log: {dropped} lines could not be written to this file and were dropped");
            }
            WriteBytesLocked(line);
            if (fileBytes > MaxFileBytes)
            {
                RollLocked();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dropped(e);
        }
    }

    static void WriteBytesLocked(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        file!.Write(bytes);
        fileBytes += bytes.Length;
    }

    static void Dropped(Exception e)
    {
        if (reportedRecovery)
        {
            reportedRecovery = false;
            try
            {
                Console.Error.WriteLine($"IdleRange: the log file {filePath} cannot be written ({e.Message}); log lines are dropped until it can");
            }
            catch (IOException)
            {
            }
        }
        Interlocked.Increment(ref dropped);
        CloseFileLocked();
    }

    static void OpenWriterLocked()
    {
        file = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        fileBytes = file.Length;
    }

    static void RollLocked()
    {
        CloseFileLocked();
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
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
        file = null;
    }

    // A chain per flow: a child flow keeps the chain it started with, so a closed link stays in it silent.
    sealed class FlowListener(Action<LogLevel, string> listener, FlowListener? outer) : IDisposable
    {
        volatile bool closed;

        public FlowListener? Outer { get; } = outer;

        public void Hear(LogLevel level, string text)
        {
            if (!closed)
            {
                listener(level, text);
            }
        }

        public void Dispose()
        {
            closed = true;
            if (flowListeners.Value == this)
            {
                flowListeners.Value = Outer;
            }
        }
    }
}
