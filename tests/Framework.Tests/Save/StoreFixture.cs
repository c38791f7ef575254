
namespace IdleRange.Framework.Tests.Save;

/// <summary>A headless loop with its own stored preferences, a save store over them, and an independent decoder.</summary>
public sealed class StoreFixture : IDisposable
{
    readonly IDisposable listening;
    public const string Key = "0123456789abcdefghijABCDEFGHIJ#!";

    readonly List<(LogLevel Level, string Text)> logged = new();

    public StoreFixture()
    {
        Host = new HeadlessHost();
        Store = new SaveManager(null, Key);
        Store.Init();
        listening = Log.Listen(OnLog);
    }

    public HeadlessHost Host { get; }

    public SaveManager Store { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> Logged => logged;

    /// <summary>Deciphers a stored value with the runtime's AES directly, outside the code under test.</summary>
    public static string Decipher(string stored, string key = Key) => RecordCipher.Decipher(stored, key);

    /// <summary>Enciphers text the way another installation with <paramref name="key"/> would have stored it.</summary>
    public static string Encipher(string json, string key = Key) => RecordCipher.Encipher(json, key);

    public string StoredJson(string key) => Decipher(Prefs.GetString(key));

    public void Dispose()
    {
        listening.Dispose();
        Host.Dispose();
    }

    void OnLog(LogLevel level, string text) => logged.Add((level, text));
}
