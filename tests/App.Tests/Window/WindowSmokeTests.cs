/*
 * Runs the built app as a child process with its screenshot options and judges it from outside, by
 * exit code, console output and the files it leaves behind. Each test passes RunApp paths inside a
 * temporary folder, then reads the picture or the logs back from there. xUnit builds a new
 * instance for each test, so the constructor makes that folder afresh and Dispose deletes it with
 * its contents.
 */
using System.Diagnostics;
using IdleRange.Engine.UI;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// Starts the real executable in a window on the display (CI runs the tests under xvfb-run),
/// lets it draw the showcase, and checks the screenshot it saves is a real picture.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlerange-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void TheShowcaseOpensAWindowAndSavesAPictureThatIsNotBlank()
    {
        string shot = Path.Combine(folder, "showcase.png");
        string data = Path.Combine(folder, "data");

        (int code, string output) = RunApp("--demo", "--screenshot", shot, "--frames", "60", "--data-dir", data);

        Assert.True(code == 0, $"the app exited with {code}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");
        Texture2D picture = PngDecoder.Load(shot);
        Assert.Equal((Screen.ReferenceWidth, Screen.ReferenceHeight), (picture.Width, picture.Height));
        var counts = new Dictionary<int, int>();
        int samples = 0;
        for (int y = 0; y < picture.Height; y += 4)
        {
            for (int x = 0; x < picture.Width; x += 4)
            {
                Color c = picture.GetPixel(x, y);
                // Keeps the top 4 bits of each channel and packs them into a 12-bit number, so
                // that near shades count as one colour: bytes 0x12, 0xAB and 0xFF give 0x1AF.
                int key = (Color.ToByte(c.R) >> 4) << 8 | (Color.ToByte(c.G) >> 4) << 4 | Color.ToByte(c.B) >> 4;
                counts[key] = counts.GetValueOrDefault(key) + 1;
                samples++;
            }
        }
        Assert.True(counts.Count >= 30, $"only {counts.Count} distinct colours: the picture looks blank");
        // The count of colours alone would pass a flat background with a little detail on it, so
        // the commonest colour must also stay under 60 % of the samples.
        Assert.True(counts.Values.Max() < samples * 0.6, "one colour covers most of the picture");
        string log = File.ReadAllText(Path.Combine(data, "logs", "log.txt"));
        Assert.DoesNotContain("[ERROR]", log);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenIsOneErrorLineAndItsExitCodeNotACrash()
    {
        // A plain file takes the place of the screenshot's parent folder, so the folder can't be
        // created and the write must fail.
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "a file where the screenshot's folder should be");
        string data = Path.Combine(folder, "data");

        (int code, string output) = RunApp("--demo", "--screenshot", Path.Combine(blocker, "x.png"), "--frames", "5", "--data-dir", data);

        Assert.True(code == ExitCodes.ScreenshotFailed, $"the app exited with {code}:\n{output}");
        Assert.Contains("Could not write the screenshot", output);
        Assert.DoesNotContain("   at ", output);
        // GetFiles throws when the folder is missing, so this also requires that the app got as
        // far as making its logs folder.
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "logs"), CrashReport.FilePrefix + "*"));
    }

    static (int Code, string Output) RunApp(params string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Assert.Fail("The window smoke test needs a display and none is set: run the tests under xvfb-run -a -s \"-screen 0 1280x1400x24\" (as .ci/run does)");
        }
        string app = Path.Combine(AppContext.BaseDirectory, "IdleRange.dll");
        Assert.True(File.Exists(app), $"the app is not beside the tests: {app}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(app);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        using Process process = Process.Start(start)!;
        // Both pipes are read while the app runs. If they were read only after the wait, an app
        // that filled one would block on it and run into the time limit.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(true);
            Assert.Fail("the app did not finish its screenshot within two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
