using IdleRange.Game.Boot;

namespace IdleRange.Game.Tests.Model;

/// <summary>
/// A headless loop with a fresh save store, the models loaded through it, a manual wall clock and a
/// count of the global events.
/// </summary>
public sealed class ModelFixture : IDisposable
{
    public const string Key = "IdleRangeTestKey-0123456789abcde";

    readonly Dictionary<Events, int> fired = new();

    public ModelFixture() : this(null)
    {
    }

    public ModelFixture(DateTime? start = null)
    {
        Host = new HeadlessHost();
        Now = start ?? new DateTime(2024, 3, 10, 12, 0, 0);
        TimeUtils.Clock = () => Now;
        foreach (Events e in Enum.GetValues<Events>())
        {
            EvtDispatcher.AddListener(e, _ => fired[e] = Fired(e) + 1);
        }
        Store = HeadlessGame.LoadRecords(Key);
    }

    /// <summary>The wall clock every "now" of the models reads.</summary>
    public DateTime Now { get; set; }

    public HeadlessHost Host { get; }

    public GameSaveManager Store { get; }

    public PlayerModel Player => DataStatic.player;

    public int Fired(Events e) => fired.GetValueOrDefault(e);

    public void Advance(TimeSpan by) => Now += by;

    /// <summary>The stored JSON of a record, deciphered with the runtime's AES directly.</summary>
    public static string StoredJson(string key) => RecordCipher.Decipher(Prefs.GetString(key), Key);

    /// <summary>JSON enciphered as an installation with the same key stores it.</summary>
    public static string Encipher(string json) => RecordCipher.Encipher(json, Key);

    public void Dispose() => Host.Dispose();
}
