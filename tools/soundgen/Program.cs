/*
 * Renders each listed clip, encodes it as WAV, writes it to the output folder and prints a summary
 * line. The list holds functions, so a clip is rendered when its turn comes, and an exception
 * leaves the files already written in place. Existing files of the same name are overwritten.
 */
using System.Globalization;
using IdleRange.SoundGen.Clips;
using IdleRange.SoundGen.Dsp;
using IdleRange.SoundGen.Music;

namespace IdleRange.SoundGen;

/// <summary>Writes every clip the game plays into assets/Audio (or the folder given as the only argument).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : DefaultOutput();
        // Stops before creating any folder when no argument was given and the search found
        // nothing.
        if (output is null)
        {
            Console.Error.WriteLine("IdleRange.slnx not found above the current folder; pass the output folder");
            return 1;
        }
        Directory.CreateDirectory(output);
        var clips = new List<(string Name, Func<SampleBuffer> Make)>
        {
            ("Bgm_1", BgmLoop.Render),
            ("tap", UiClips.Tap),
            ("window_open", UiClips.WindowOpen),
            ("unlock", UiClips.Unlock),
            ("brim_shoot_pistol206", ShotClips.Pistol),
            ("brim_shoot_nuke500", ShotClips.Nuke),
        };
        for (var n = 1; n <= ImpactClips.Count; n++)
        {
            // The copy is needed because lambdas capture the loop variable itself; without it they
            // would all see its value after the loop, Count + 1.
            var number = n;
            clips.Add(($"impact{number}", () => ImpactClips.Impact(number)));
        }
        foreach (var (name, make) in clips)
        {
            var buffer = make();
            var bytes = WavWriter.Encode(buffer);
            File.WriteAllBytes(Path.Combine(output, name + ".wav"), bytes);
            // A silent clip has peak 0 and shows as minus infinity.
            var peakDb = 20 * Math.Log10(buffer.Peak);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name,-22} {buffer.SampleRate,6} Hz {buffer.Seconds,7:F3} s  peak {peakDb,6:F2} dBFS  {bytes.Length,8} bytes"));
        }
        return 0;
    }

    private static string? DefaultOutput()
    {
        // Climbs from the current folder until Parent is null at the root, so the nearest match
        // wins.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "IdleRange.slnx")))
            {
                return Path.Combine(dir.FullName, "assets", "Audio");
            }
        }
        return null;
    }
}
