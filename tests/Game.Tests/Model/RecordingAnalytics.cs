namespace IdleRange.Game.Tests.Model;

/// <summary>An analytics handler that keeps the names of the events it was sent.</summary>
public sealed class RecordingAnalytics : BaseAnalytics
{
    public List<string> Events { get; } = new();

    public override void Event(string s1) => Events.Add(s1);
}
