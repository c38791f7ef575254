/*
 * Subscribes to Log when built and unsubscribes on Dispose, so a using declaration limits it to
 * one test. OnLog and both readers lock the same list, which keeps a read consistent if a line
 * arrives from another thread.
 */
namespace IdleRange.Framework.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly IDisposable listening;
    readonly List<(LogLevel Level, string Text)> lines = new();

    public LogCapture()
    {
        listening = Log.Listen(OnLog);
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (lines)
            {
                // ToList runs inside the lock; a lazy query would walk the list after the lock was
                // released.
                return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            }
        }
    }

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (lines)
            {
                return lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
            }
        }
    }

    public void Dispose() => listening.Dispose();

    void OnLog(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add((level, text));
        }
    }
}
