/*
 * Proves by recording that the game is audible and that taps make shot sounds. The app is pointed
 * at a private sound server, whose recording starts once the boot is done; about three seconds
 * pass untouched before the taps begin. Tap times come from the stopwatch that started with the
 * recording, so they serve as offsets into the samples. The untouched part gives both the music's
 * loudness and the score the shot clips reach by chance, which the taps must then beat.
 */
using IdleRange.Tests;
using Xunit.Abstractions;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// Hears the real game through a sound server of the test's own, recording its output: first
/// untouched (the music must be there), then with taps on the range, each followed by a shot clip
/// matched by waveform.
/// </summary>
public sealed class SoundWindowTests : IDisposable
{
    const string Key = "IdleRangeWindowSoundKey-01234567";
    const int Taps = 5;
    const double TapGap = 1.2;
    /// <summary>
    /// Only the start of each clip is compared, at most 4410 samples at 44100 a second.
    /// </summary>
    const double MatchSeconds = 0.1;

    static readonly string[] ShotClips = { "impact1", "impact2", "impact3", "impact4" };

    readonly ITestOutputHelper output;
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlerange-sound-test-" + Guid.NewGuid().ToString("N"));
    readonly string data;

    public SoundWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void TheMusicPlaysAndEveryTapOnTheRangeIsFollowedByAShotsSound()
    {
        WindowDriver.RequireDisplay();
        using PrivateDisplay display = PrivateDisplay.Start();
        using SoundServer sound = SoundServer.Start();
        // Level 1 fires only when tapped; the tutorials are behind the player so a tap goes to the range.
        WindowSave.Seed(data, Key, 0, 1);
        float[][] shots = ShotClips.Select(LoadClip).ToArray();

        using var app = WindowDriver.Start(data, Key, seconds: 50, new Dictionary<string, string> { ["PULSE_SERVER"] = sound.Address });
        app.WaitForLog("Boot: every manager is ready", 60);
        Thread.Sleep(2500);
        var clock = sound.Record();
        Thread.Sleep(3000);
        var tapped = new List<double>();
        for (int i = 0; i < Taps; i++)
        {
            // Taken before the click, so the stretch cut later holds the whole press and what
            // follows it.
            tapped.Add(clock.Elapsed.TotalSeconds);
            app.Click(new Vector2(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f));
            // Click itself sleeps 430 ms (60 + 120 + 250) and this adds 890, so taps start at
            // least 1.32 s apart. The 1.15 s stretch examined after one tap therefore ends before
            // the next.
            Thread.Sleep((int)(TapGap * 1000) - 310);
        }
        Thread.Sleep(800);
        float[] heard = sound.StopRecording();
        // Checked before the loudness, so a missing sound device is reported as such and not as
        // missing music.
        Assert.False(app.LogHas("the game runs silent"), $"the game found no sound device:\n{app.Log()}");

        // Lies inside the three seconds before the first tap, so no shot can raise the music's own
        // score.
        float[] quiet = Stretch(heard, 0.3, 2.8);
        float musicRms = SoundMatch.Rms(quiet);
        float musicMatch = shots.Max(s => SoundMatch.BestMatch(quiet, s));
        output.WriteLine($"music alone: RMS {musicRms:0.000}, best shot match {musicMatch:0.00}");
        Assert.True(musicRms > 0.02f, $"no music in the recording before the taps (RMS {musicRms:0.000})");

        var matches = new List<float>();
        foreach (double t in tapped)
        {
            float[] after = Stretch(heard, t, t + TapGap - 0.05);
            matches.Add(shots.Max(s => SoundMatch.BestMatch(after, s)));
        }
        output.WriteLine($"after each tap, best shot match: {string.Join(", ", matches.Select(m => m.ToString("0.00")))}");
        // Both limits matter: if the music alone scores 0.10, the floor of 0.3 decides, while at
        // 0.20 a tap must exceed 0.40.
        Assert.All(matches, m => Assert.True(m > 0.3f && m > musicMatch * 2f,
            $"a tap was not followed by a shot's sound (matches {string.Join(", ", matches.Select(x => x.ToString("0.00")))}; the music alone {musicMatch:0.00})"));
    }

    static float[] LoadClip(string name)
    {
        AudioClip clip = AudioClip.LoadWav(Path.Combine(AppContext.BaseDirectory, "assets", "Audio", name + ".wav"))
            ?? throw new InvalidOperationException($"the clip {name} is not beside the tests");
        // Clips are compared with the recording sample by sample, without resampling, so rate and
        // channel count must agree.
        Assert.Equal((SoundServer.Rate, 1), (clip.Frequency, clip.Channels));
        int n = Math.Min(clip.Samples, (int)(MatchSeconds * clip.Frequency));
        return clip.Samples16.Take(n).Select(s => s / 32768f).ToArray();
    }

    static float[] Stretch(float[] samples, double from, double to)
    {
        // Both ends are clamped and b never falls below a, so a stretch beyond the recording comes
        // back empty and scores 0 instead of throwing.
        int a = Math.Clamp((int)(from * SoundServer.Rate), 0, samples.Length);
        int b = Math.Clamp((int)(to * SoundServer.Rate), a, samples.Length);
        return samples[a..b];
    }
}
