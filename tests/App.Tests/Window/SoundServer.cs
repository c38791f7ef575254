using System.Diagnostics;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// A PulseAudio server of the test's own, on a socket in a temporary folder, with one null sink
/// whose monitor <c>parec</c> records: what the game plays into the sink is what the test hears.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    public const int Rate = 44100;

    readonly string folder = Path.Combine(Path.GetTempPath(), "idlerange-sound-" + Guid.NewGuid().ToString("N"));
    readonly Process server;
    Process? recorder;

    SoundServer()
    {
        Directory.CreateDirectory(Path.Combine(folder, "runtime"));
        string socket = Path.Combine(folder, "native");
        Address = "unix:" + socket;
        var start = Tool("pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes",
            "-L", "module-null-sink sink_name=game", "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1");
        server = Process.Start(start)!;
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket) && !server.HasExited && clock.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(50);
        }
        if (!File.Exists(socket))
        {
            Dispose();
            Assert.Fail("the sound server did not start (bash tools/setup.sh installs pulseaudio, pulseaudio-utils and sox)");
        }
    }

    /// <summary>The server's address, as PULSE_SERVER takes it.</summary>
    public string Address { get; }

    string RecordingPath => Path.Combine(folder, "recording.raw");

    public static SoundServer Start() => new();

    /// <summary>Starts recording the sink's monitor (16-bit mono); the stopwatch runs from the moment recording was asked for.</summary>
    public Stopwatch Record()
    {
        recorder = Process.Start(Tool("parec", "--device=game.monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--raw", RecordingPath))!;
        return Stopwatch.StartNew();
    }

    /// <summary>Stops recording and returns the samples, -1 to 1.</summary>
    public float[] StopRecording()
    {
        if (recorder == null)
        {
            return Array.Empty<float>();
        }
        recorder.Kill();
        recorder.WaitForExit();
        byte[] raw = File.ReadAllBytes(RecordingPath);
        var samples = new float[raw.Length / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(raw, i * 2) / 32768f;
        }
        return samples;
    }

    ProcessStartInfo Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Everything the server keeps (its pid file, cookie and runtime files) stays in the test's folder.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(folder, "runtime");
        start.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "runtime");
        start.Environment["PULSE_SERVER"] = Address;
        return start;
    }

    public void Dispose()
    {
        foreach (Process? p in new[] { recorder, server })
        {
            if (p != null && !p.HasExited)
            {
                p.Kill();
                p.WaitForExit();
            }
            p?.Dispose();
        }
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
