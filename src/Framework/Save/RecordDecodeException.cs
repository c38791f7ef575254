namespace TORVENFramework;

/// <summary>A stored record that is not Base64, does not decipher or is not the record's JSON.</summary>
public sealed class RecordDecodeException(string key, Exception inner)
    : Exception($"Saved record \"{key}\" cannot be decoded: {inner.Message}", inner)
{
    public string Key { get; } = key;
}
