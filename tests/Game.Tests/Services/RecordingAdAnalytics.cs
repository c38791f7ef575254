using System.Globalization;

namespace IdleRange.Game.Tests.Services;

/// <summary>An analytics handler that keeps each event with its attributes as text, and runs a hook as it arrives.</summary>
public sealed class RecordingAdAnalytics : BaseAnalytics
{
    public List<(string Name, Dictionary<string, string> Attributes)> Events { get; } = new();

    /// <summary>Runs as each event arrives, to see what had happened before it.</summary>
    public Action<string>? OnEvent { get; set; }

    public override void Event(string s1) => Add(s1, new Dictionary<string, string>());

    public override void Event(string s1, Dictionary<string, object> s2) =>
        Add(s1, s2.ToDictionary(p => p.Key, p => Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? ""));

    public int Count(string name) => Events.Count(e => e.Name == name);

    void Add(string name, Dictionary<string, string> attributes)
    {
        Events.Add((name, attributes));
        OnEvent?.Invoke(name);
    }
}
