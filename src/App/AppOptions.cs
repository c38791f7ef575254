using System.Globalization;
using IdleRange.Game.Model;

namespace IdleRange.App;

/// <summary>
/// The command line. Each option is one line of <see cref="table"/>: its name, the name of its
/// value (none for a switch), what it sets and its help text; the usage text is made from it.
/// </summary>
public sealed class AppOptions
{
    static readonly Dictionary<string, Option> table = new()
    {
        ["--data-dir"] = new("DIR", (o, v) => o.DataDir = NonEmpty("--data-dir", v), "saves and logs (default: the per-user application data folder)"),
        ["--lang"] = new("NAME", (o, v) => o.Language = ParseLanguage(v), "language: Chinese, ChineseTraditional, English (default: the one chosen in the settings, else the desktop's)"),
        ["--headless"] = new(null, (o, _) => o.Headless = true, "run without a window"),
        ["--seconds"] = new("N", (o, v) => o.Seconds = ParseSeconds(v), "run N seconds, then quit"),
        ["--fast"] = new(null, (o, _) => o.Fast = true, "with --headless: run on the manual clock as fast as the machine allows, the game's calendar moving with the frames (--seconds counts game seconds; starts at the boot scene)"),
        ["--demo"] = new(null, (o, _) => o.Demo = true, "show the backend's showcase scene in place of the game"),
        ["--screenshot"] = new("FILE", (o, v) => o.ScreenshotPath = NonEmpty("--screenshot", v), "after --frames frames, save the game's picture (720 x 1280, larger when the window is) as PNG and quit"),
        ["--frames"] = new("N", (o, v) => o.Frames = ParseFrames(v), "frames to draw before --screenshot (default 60)"),
        ["--window"] = new("WxH", (o, v) => o.WindowSize = ParseWindowSize(v), "window size in pixels, e.g. 540x960 (default: fits the display)"),
        ["--scene"] = new("NAME", (o, v) => o.Scene = NonEmpty("--scene", v), "start in this scene, e.g. S0 (the boot scene; Icon draws the program's icon; default: Entry, the login)"),
        ["--panel"] = new("NAME", (o, v) => o.Scene = ScreenPreview.Request(v), "boot, then open this screen, e.g. SettingPanel (BonusPanelVip for the coin bonus; add :late for a late-game save)"),
        ["--tutorial"] = new("STEP", (o, v) => o.Scene = TutorialPreview.Request(v), "boot, then bring up a tutorial step: start1..start5, levelup1, levelup3, offline1, offline2 (use a fresh --data-dir)"),
        ["--range"] = new("SETUP", (o, v) => o.Scene = RangePreview.Request(v), "boot, then show the range firing: gun=N,camera=0|1,level=N, and boss or shop (use a fresh --data-dir)"),
        ["--ad"] = new("KIND", (o, v) => o.Demo = IdleRange.PlatformSdk.Ads.AdPreview.Request(v), "show an advert overlay over the showcase: rewarded, rewarded-done, interstitial, splash, banner"),
        ["--tuning"] = new("FILE", (o, v) => o.TuningPath = NonEmpty("--tuning", v), "developer: play with the balance values of this JSON file (as the balance lab's --tuning; never saved)"),
        ["--help"] = new(null, (o, _) => o.ShowHelp = true, "print this help and quit (also -h)"),
        ["--version"] = new(null, (o, _) => o.ShowVersion = true, "print the version and quit"),
    };

    static readonly Dictionary<string, string> shortNames = new() { ["-h"] = "--help" };

    /// <summary>The longest run --seconds takes: about 31 years.</summary>
    public const double MaxSeconds = 1e9;

    public const int MaxFrames = 1_000_000;

    /// <summary>The data folder; null means the platform's default.</summary>
    public string? DataDir { get; set; }

    /// <summary>The language the game uses in place of the machine's; null means the machine's.</summary>
    public SystemLanguage? Language { get; set; }

    public bool Headless { get; set; }

    /// <summary>Headless on the manual clock, as fast as possible, with the game's calendar simulated.</summary>
    public bool Fast { get; set; }

    /// <summary>Seconds of real time to run before quitting; null runs until the game quits.</summary>
    public double? Seconds { get; set; }

    public bool ShowHelp { get; set; }

    public bool ShowVersion { get; set; }

    /// <summary>A balance file to play with in place of the shipped values; null plays the shipped ones.</summary>
    public string? TuningPath { get; set; }

    /// <summary>Show the backend's showcase scene in place of the game.</summary>
    public bool Demo { get; set; }

    /// <summary>The scene to start in; null starts none.</summary>
    public string? Scene { get; set; }

    /// <summary>Where to save the game's picture after <see cref="Frames"/> frames; null takes no screenshot.</summary>
    public string? ScreenshotPath { get; set; }

    public int Frames { get; set; } = 60;

    /// <summary>The window's size; null fits it to the display.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    /// <summary>One line per option, for the help text and for error messages.</summary>
    public static string Usage
    {
        get
        {
            var lines = new List<string> { "usage: IdleRange [options]" };
            foreach (var (name, option) in table)
            {
                string left = option.ValueName == null ? name : $"{name} {option.ValueName}";
                lines.Add($"  {left,-20} {option.Help}");
            }
            lines.AddRange(HelpText.Lines());
            return string.Join(Environment.NewLine, lines);
        }
    }

    /// <summary>Reads the arguments ("--name value" or "--name=value"); on failure the error says which argument and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        var given = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            int eq = arg.IndexOf('=');
            string name = eq > 0 ? arg[..eq] : arg;
            name = shortNames.GetValueOrDefault(name, name);
            if (!table.TryGetValue(name, out Option? option))
            {
                error = arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'";
                return false;
            }
            string value = "";
            if (option.ValueName == null)
            {
                if (eq > 0)
                {
                    error = $"{name} takes no value";
                    return false;
                }
            }
            else if (eq > 0)
            {
                value = arg[(eq + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                value = args[++i];
            }
            else
            {
                error = $"{name} needs a value: {name} {option.ValueName}";
                return false;
            }
            if (!given.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }
            try
            {
                option.Apply(options, value);
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }
        error = Conflict(given) ?? "";
        return error.Length == 0;
    }

    // Options that would be ignored, or would undo each other, are refused rather than run silently.
    static string? Conflict(HashSet<string> given)
    {
        List<string> starts = given.Intersect(new[] { "--scene", "--panel", "--tutorial", "--range", "--demo", "--ad" }).ToList();
        if (starts.Contains("--ad"))
        {
            // The advert overlay is shown over the showcase: --demo only says so again.
            starts.Remove("--demo");
        }
        if (starts.Count > 1)
        {
            return $"{starts[0]} and {starts[1]} cannot be used together: each chooses what the game starts with";
        }
        if (given.Contains("--fast") && !given.Contains("--headless"))
        {
            return "--fast runs only with --headless";
        }
        if (given.Contains("--headless") && given.Intersect(new[] { "--screenshot", "--frames", "--window" }).FirstOrDefault() is string windowOnly)
        {
            return $"--headless and {windowOnly} cannot be used together: {windowOnly} needs the window";
        }
        if (given.Contains("--frames") && !given.Contains("--screenshot"))
        {
            return "--frames counts the frames before --screenshot: give --screenshot FILE too";
        }
        return null;
    }

    static string NonEmpty(string name, string value) =>
        value.Trim().Length > 0 ? value : throw new FormatException($"{name} needs a non-empty value");

    // Only the languages the game has language files for: any other would silently play in English.
    static SystemLanguage ParseLanguage(string value) =>
        SystemLanguages.Parse(value) is SystemLanguage lang && Array.IndexOf(LanguageSetting.Choices, lang) >= 0
            ? lang
            : throw new FormatException($"--lang: unknown language '{value}' (use one of: {string.Join(", ", LanguageSetting.Choices)})");

    static double ParseSeconds(string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0)
        {
            throw new FormatException($"--seconds: '{value}' is not a number of seconds (0 or more)");
        }
        return s <= MaxSeconds ? s : throw new FormatException($"--seconds: '{value}' is out of range (0 to {MaxSeconds:0})");
    }

    static int ParseFrames(string value)
    {
        if (value.Length == 0 || !value.All(char.IsAsciiDigit))
        {
            throw new FormatException($"--frames: '{value}' is not a number of frames (1 or more)");
        }
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= MaxFrames
            ? n
            : throw new FormatException($"--frames: '{value}' is out of range (1 to {MaxFrames})");
    }

    static (int, int) ParseWindowSize(string value)
    {
        string[] parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 90 and <= 16384 && h is >= 160 and <= 16384)
        {
            return (w, h);
        }
        throw new FormatException($"--window: '{value}' is not a window size like 540x960 (90x160 to 16384x16384)");
    }

    sealed record Option(string? ValueName, Action<AppOptions, string> Apply, string Help);
}
