using System.Runtime.InteropServices;

namespace IdleRange.App;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT run the same orderly quit as the window's close button (quit notices,
/// final save, leave time). Should the main thread not finish within <see cref="GraceSeconds"/>,
/// the process exits anyway.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public const int GraceSeconds = 15;

    readonly List<PosixSignalRegistration> registrations = new();
    Timer? watchdog;

    public QuitSignals(EngineLoop loop)
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    OnSignal(loop, context.Signal);
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
    }

    void OnSignal(EngineLoop loop, PosixSignal signal)
    {
        if (loop.QuitSignal != null)
        {
            return;
        }
        Log.Info($"{signal} received; quitting as the close button does");
        loop.RequestQuitFromAnyThread(signal.ToString());
        int code = 128 + signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            _ => 15,
        };
        watchdog = new Timer(_ =>
        {
            Log.Error($"The orderly quit after {signal} did not finish within {GraceSeconds} s; exiting");
            Environment.Exit(code);
        }, null, TimeSpan.FromSeconds(GraceSeconds), Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        watchdog?.Dispose();
        foreach (PosixSignalRegistration r in registrations)
        {
            r.Dispose();
        }
    }
}
