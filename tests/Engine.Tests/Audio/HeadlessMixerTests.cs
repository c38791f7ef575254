/*
 * Checks how the headless mixer trims its record of voices: finished ones fall away past a limit,
 * oldest first, while one still playing stays at any age.
 */
using System.Numerics;

namespace IdleRange.Engine.Tests.Audio;

public sealed class HeadlessMixerTests
{
    double now;

    static readonly AudioClip Shot = new("shot", new short[100], 1, 1000);
    static readonly AudioClip Music = new("Bgm_1", new short[1000], 1, 1000);

    static VoiceRequest Play(AudioClip clip, bool loop = false) => new(clip, 1f, 1f, loop, 0f, Vector3.Zero, clip.Name);

    [Theory]
    [InlineData(8, 5)]
    [InlineData(8, 100)]
    [InlineData(100, 10_000)]
    public void ARecordOfManyShotsKeepsOnlyTheLatestVoices(int limit, int shots)
    {
        var mixer = new HeadlessMixer(() => now, limit);
        var started = new List<int>();
        for (int i = 0; i < shots; i++)
        {
            now = i;
            started.Add(mixer.Start(Play(Shot)));
            mixer.Update(1f);
        }

        // The record may overrun its limit by a quarter: with limit 8 and 100 shots, 8 to 10
        // voices remain; with 5 shots none may be dropped yet.
        Assert.InRange(mixer.Voices.Count, Math.Min(shots, limit), limit + limit / 4);
        Assert.Equal(started[^mixer.Voices.Count..], mixer.Voices.Select(v => v.Id));
    }

    [Fact]
    public void AVoiceStillPlayingStaysInTheRecordHoweverOld()
    {
        var mixer = new HeadlessMixer(() => now, 4);
        int music = mixer.Start(Play(Music, loop: true));
        for (int i = 0; i < 50; i++)
        {
            mixer.Start(Play(Shot));
            mixer.Update(0.2f);
        }

        Assert.Equal(music, mixer.Voices[0].Id);
        Assert.True(mixer.Voices[0].IsPlaying);
        Assert.True(mixer.IsPlaying(music));
        // The looping voice counts toward the limit of 4, and 4 / 4 adds one spare place.
        Assert.InRange(mixer.Voices.Count, 4, 5);
    }
}
