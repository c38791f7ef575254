using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading.Channels;

namespace IdleRange.PlatformSdk.Analytics;

/// <summary>
/// Stand-in for the analytics SDK: appends every event as a JSON line to
/// <see cref="EventsFileName"/> from a worker, so sending never waits for the disk. Events sent
/// before a successful start are dropped, as a real SDK's are.
/// </summary>
public sealed partial class AnalyticsAgent : IDisposable
{
    public const string EventsFileName = "analytics-events.jsonl";

    /// <summary>Longest wait of <see cref="Flush"/> for the worker, so a stuck disk cannot hang the quit.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(5);

    static readonly JsonWriterOptions jsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Channel<object> queue = Channel.CreateUnbounded<object>(new UnboundedChannelOptions { SingleReader = true });
    readonly Func<DateTimeOffset> clock;
    Task? worker;
    bool disposed;

    public AnalyticsAgent(string dataFolder, Func<DateTimeOffset>? clock = null)
    {
        EventsPath = Path.Combine(dataFolder, EventsFileName);
        this.clock = clock ?? (() => DateTimeOffset.Now);
    }

    [GeneratedRegex("^[0-9a-f]{24}$")]
    private static partial Regex AppKeyPattern();

    public string EventsPath { get; }

    public bool IsStarted { get; private set; }

    public string? ChannelId { get; private set; }

    /// <summary>When on, every event is also written to the engine's log.</summary>
    public bool LogEnabled { get; set; } = true;

    /// <summary>Events dropped because the agent had not started (or was closed).</summary>
    public int DroppedEvents { get; private set; }

    /// <summary>Starts the agent; a malformed app key is refused with an <see cref="ArgumentException"/>.</summary>
    public void StartWithAppKeyAndChannelId(string appKey, string channelId)
    {
        if (!AppKeyPattern().IsMatch(appKey ?? ""))
        {
            throw new ArgumentException($"the analytics app key must be 24 lowercase hexadecimal digits, got \"{appKey}\"", nameof(appKey));
        }
        ObjectDisposedException.ThrowIf(disposed, this);
        ChannelId = channelId;
        IsStarted = true;
        Directory.CreateDirectory(Path.GetDirectoryName(EventsPath)!);
        worker ??= Task.Run(WriteLoop);
        if (LogEnabled)
        {
            Log.Info($"[analytics] started for channel {channelId}");
        }
    }

    public void Event(string name) => Send(name, null, null);

    public void Event(string name, string label) => Send(name, label, null);

    public void Event(string name, IReadOnlyDictionary<string, string> attributes) => Send(name, null, attributes);

    /// <summary>Waits until every event sent so far is on disk; true unless the worker timed out.</summary>
    public bool Flush()
    {
        if (worker == null || disposed)
        {
            return true;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Writer.TryWrite(done);
        return done.Task.Wait(FlushTimeout);
    }

    /// <summary>Writes what is pending and stops the worker; later events are dropped.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        IsStarted = false;
        queue.Writer.TryComplete();
        worker?.Wait(FlushTimeout);
    }

    void Send(string name, string? label, IReadOnlyDictionary<string, string>? attributes)
    {
        if (!IsStarted)
        {
            DroppedEvents++;
            return;
        }
        string line = Line(name, label, attributes);
        queue.Writer.TryWrite(line);
        if (LogEnabled)
        {
            Log.Info("[analytics] " + line);
        }
    }

    string Line(string name, string? label, IReadOnlyDictionary<string, string>? attributes)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, jsonOptions))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            if (label != null)
            {
                w.WriteString("label", label);
            }
            if (attributes != null)
            {
                w.WriteStartObject("attributes");
                foreach (var (k, v) in attributes)
                {
                    w.WriteString(k, v);
                }
                w.WriteEndObject();
            }
            w.WriteString("channel", ChannelId);
            w.WriteString("time", clock().ToString("o", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Writes the queued lines. A file that cannot be opened or written (a read-only or full disk)
    /// is said once in the log; its lines are dropped and each later batch tries again. Flushes are
    /// always answered, so a quit never waits on a refusing disk.
    /// </summary>
    async Task WriteLoop()
    {
        StreamWriter? file = null;
        bool refused = false;
        ChannelReader<object> reader = queue.Reader;
        try
        {
            while (await reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (reader.TryRead(out object? item))
                {
                    try
                    {
                        if (item is string line)
                        {
                            file ??= new StreamWriter(new FileStream(EventsPath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
                            await file.WriteLineAsync(line).ConfigureAwait(false);
                        }
                        else if (file != null)
                        {
                            await file.FlushAsync().ConfigureAwait(false);
                        }
                        if (refused)
                        {
                            refused = false;
                            Log.Info($"[analytics] events are written to {EventsPath} again");
                        }
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        if (!refused)
                        {
                            refused = true;
                            Log.Warning($"[analytics] events cannot be written to {EventsPath} ({e.Message}); they are dropped until it can be");
                        }
                        Close(ref file);
                    }
                    finally
                    {
                        (item as TaskCompletionSource)?.TrySetResult();
                    }
                }
                try
                {
                    if (file != null)
                    {
                        await file.FlushAsync().ConfigureAwait(false);
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Close(ref file);
                }
            }
        }
        finally
        {
            Close(ref file);
        }
    }

    /// <summary>Closes the file, dropping what a refusing disk would not take.</summary>
    static void Close(ref StreamWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The buffered lines are lost with the disk's refusal; the warning was logged when it began.
        }
        file = null;
    }
}
