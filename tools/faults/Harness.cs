using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Faults;

/// <summary>What every trial needs: the built game, its save key, a scratch folder, and the report.</summary>
sealed class Harness
{
    readonly List<(string Trial, string Tried, string Survived, bool Ok)> report = new();

    public Harness(string app, string scratch)
    {
        App = Path.GetFullPath(app);
        Scratch = scratch;
        string settings = Path.Combine(Path.GetDirectoryName(App)!, "assets", BuildSettings.FileName);
        BuildSettings.Current = BuildSettings.Load(settings);
        Key = TORVENFramework.SaveKeySetting.Read() ?? throw new InvalidOperationException($"no save key in {settings}");
    }

    public string App { get; }

    public string Scratch { get; }

    public string Key { get; }

    public Random Random { get; } = new();

    public IReadOnlyList<(string Trial, string Tried, string Survived, bool Ok)> Report => report;

    /// <summary>A fresh data folder holding a played save: one headless run, then a level-12 player with 123M coins.</summary>
    public SaveFolder Seed(string name, string? parent = null)
    {
        string data = Path.Combine(parent ?? Scratch, name);
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
        using (var run = new AppRun(this, data, 6))
        {
            run.WaitExit(60);
        }
        var folder = new SaveFolder(data, Key);
        PlayerInfo p = folder.Read<PlayerInfo>();
        p.Level = 12;
        p.coinStr = "123000000";
        p.profitLvl = 9;
        folder.Write(p);
        return folder;
    }

    public void Note(string trial, string tried, string survived, bool ok)
    {
        report.Add((trial, tried, survived, ok));
        Console.WriteLine($"[{(ok ? "ok" : "FAULT")}] {trial}: tried {tried}; {survived}");
    }
}
