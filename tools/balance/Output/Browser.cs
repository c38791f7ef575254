using System.Diagnostics;

namespace IdleRange.Balance.Output;

/// <summary>Pictures of the lab's pages as a browser shows them: headless Chromium (Debian's chromium package).</summary>
public static class Browser
{
    public const int Width = 1200;
    public const int Height = 9000;

    /// <summary>Saves a PNG of the page at <paramref name="page"/>; throws when no Chromium runs.</summary>
    public static void Screenshot(string page, string png, int height = Height)
    {
        var start = new ProcessStartInfo("chromium") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in new[] { "--headless", "--no-sandbox", "--disable-gpu", "--hide-scrollbars", $"--window-size={Width},{height}", $"--screenshot={png}", new Uri(Path.GetFullPath(page)).AbsoluteUri })
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start) ?? throw new InvalidOperationException("chromium did not start");
        p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0 || !File.Exists(png))
        {
            throw new InvalidOperationException($"chromium could not picture {page}: {err.Trim()}");
        }
    }
}
