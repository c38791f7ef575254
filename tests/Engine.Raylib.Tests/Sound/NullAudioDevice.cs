using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace IdleRange.Engine.Raylib.Tests.Sound;

/// <summary>
/// Opens raylib's audio device on ALSA's null output, so the mixer runs for real without sound
/// hardware. The null output keeps no real time, so tests check the mixer's bookkeeping rather than
/// durations.
/// </summary>
sealed class NullAudioDevice : IDisposable
{
    // ALSA reads the native environment; .NET's own copy is not visible to native code on Unix.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    public NullAudioDevice()
    {
        if (OperatingSystem.IsLinux())
        {
            string config = Path.Combine(Path.GetTempPath(), "idlerange-asound-null.conf");
            File.WriteAllText(config, "pcm.!default {\n    type null\n}\n");
            SetNativeEnvironment("ALSA_CONFIG_PATH", config, 1);
        }
        Rl.InitAudioDevice();
        Assert.True(Rl.IsAudioDeviceReady(), "raylib could not open an audio device, not even ALSA's null output");
    }

    public void Dispose() => Rl.CloseAudioDevice();
}
