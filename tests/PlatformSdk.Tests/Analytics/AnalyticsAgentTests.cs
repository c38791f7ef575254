/*
 * Exercises an analytics agent that turns events into lines of JSON in a file. Each test gets its
 * own temporary folder and an agent with a fixed clock, starts the agent with a key and channel,
 * and sends events. It then flushes or disposes the agent before reading the file back, because
 * that is what makes the events readable. Failure cases look at the counter of dropped events and
 * at the logged warnings instead.
 */
using System.Text.Json;
using IdleRange.Engine;
using IdleRange.PlatformSdk.Analytics;

namespace IdleRange.PlatformSdk.Tests.Analytics;

public sealed class AnalyticsAgentTests : IDisposable
{
    const string Key = "0123456789abcdef01234567";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID gives every test a
    /// separate folder and no events carry over.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlerange-analytics-" + Guid.NewGuid().ToString("N"));
    readonly DateTimeOffset now = new(2024, 3, 10, 12, 0, 0, TimeSpan.FromHours(8));
    readonly AnalyticsAgent agent;

    public AnalyticsAgentTests()
    {
        agent = new AnalyticsAgent(folder, () => now) { LogEnabled = false };
    }

    public void Dispose()
    {
        // The agent is closed before its folder is deleted. Some tests have disposed it already,
        // so this also relies on a second Dispose being harmless.
        agent.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Parses each line on its own, so a blank line or an object spread over several lines fails
    /// the calling test.
    /// </summary>
    List<JsonElement> Lines() => File.ReadAllLines(agent.EventsPath).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    /// <summary>
    /// The cases are an empty key, 23 digits, 25 digits, 24 digits with upper-case letters, and 24
    /// characters ending in a non-hexadecimal "g".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456")]
    [InlineData("0123456789abcdef012345678")]
    [InlineData("0123456789ABCDEF01234567")]
    [InlineData("0123456789abcdef0123456g")]
    public void AMalformedAppKeyIsRefused(string key)
    {
        var e = Assert.Throws<ArgumentException>(() => agent.StartWithAppKeyAndChannelId(key, "TapTap"));

        Assert.Contains("24 lowercase hexadecimal digits", e.Message);
        Assert.False(agent.IsStarted);
    }

    [Fact]
    public void EachEventIsOneJsonLineWithItsLabelOrAttributesTheChannelAndTheTime()
    {
        agent.StartWithAppKeyAndChannelId(Key, "4399");

        agent.Event("firstopen");
        agent.Event("Level", "12");
        agent.Event("reward_ad", new Dictionary<string, string> { ["sdk_ad_scene"] = "2" });
        Assert.True(agent.Flush());

        List<JsonElement> lines = Lines();
        Assert.Equal(new[] { "firstopen", "Level", "reward_ad" }, lines.Select(l => l.GetProperty("name").GetString()));
        Assert.False(lines[0].TryGetProperty("label", out _));
        Assert.False(lines[0].TryGetProperty("attributes", out _));
        Assert.Equal("12", lines[1].GetProperty("label").GetString());
        Assert.Equal("2", lines[2].GetProperty("attributes").GetProperty("sdk_ad_scene").GetString());
        Assert.All(lines, l => Assert.Equal("4399", l.GetProperty("channel").GetString()));
        // DateTimeOffset equality compares instants, so this holds for any offset the file uses
        // for the same moment.
        Assert.All(lines, l => Assert.Equal(now, l.GetProperty("time").GetDateTimeOffset()));
    }

    [Fact]
    public void EventsBeforeTheStartAndAfterTheCloseAreDropped()
    {
        agent.Event("early");
        agent.StartWithAppKeyAndChannelId(Key, "TapTap");
        agent.Event("kept");
        agent.Dispose();
        agent.Event("late");

        Assert.Equal(new[] { "kept" }, Lines().Select(l => l.GetProperty("name").GetString()));
        // The two are "early", sent before the start, and "late", sent after Dispose.
        Assert.Equal(2, agent.DroppedEvents);
    }

    [Fact]
    public void ClosingWritesEverythingSentAndALaterRunAppends()
    {
        agent.StartWithAppKeyAndChannelId(Key, "TapTap");
        for (int i = 0; i < 500; i++)
        {
            agent.Event("shot", i.ToString());
        }
        // No Flush comes first: Dispose alone has to write out all 500 queued events.
        agent.Dispose();
        using (var second = new AnalyticsAgent(folder) { LogEnabled = false })
        {
            second.StartWithAppKeyAndChannelId(Key, "TapTap");
            second.Event("again");
        }

        List<JsonElement> lines = Lines();
        Assert.Equal(501, lines.Count);
        Assert.Equal(Enumerable.Range(0, 500).Select(i => i.ToString()), lines.Take(500).Select(l => l.GetProperty("label").GetString()));
        Assert.Equal("again", lines[500].GetProperty("name").GetString());
    }

    [Fact]
    public void AnEventsFileThatCannotBeWrittenIsLoggedOnceAndNeitherAFlushNorTheQuitThrowsOrTimesOut()
    {
        // A directory at the file's path makes opening it for writing fail.
        Directory.CreateDirectory(agent.EventsPath);
        var warnings = new List<string>();
        using (Log.Listen((level, text) => { if (level == LogLevel.Warning) { lock (warnings) { warnings.Add(text); } } }))
        {
            agent.StartWithAppKeyAndChannelId(Key, "TapTap");
            agent.Event("firstopen");
            agent.Event("Level", "2");
            // Flush reports true although nothing could be written: the events count as dealt
            // with, so a caller does not wait for them.
            Assert.True(agent.Flush());
            agent.Dispose();
        }

        string warning = Assert.Single(warnings);
        Assert.StartsWith("[analytics] events cannot be written to " + agent.EventsPath, warning);
    }
}
