using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace TORVENFramework;

/// <summary>Writes and reads records as enciphered entries of the engine's stored preferences.</summary>
public sealed class PrefsHelper(SaveCipher cipher) : IDisposable
{
    // One JSON buffer and writer for every save: a record is written as UTF-8 straight into it and enciphered from there.
    readonly ArrayBufferWriter<byte> json = new(1024);
    Utf8JsonWriter? writer;

    /// <summary>Compact JSON, enciphered and encoded; the old entry is deleted before the new one is set.</summary>
    public void SetData(string key, object obj)
    {
        string value = Encode(obj);
        Prefs.DeleteKey(key);
        Prefs.SetString(key, value);
    }

    /// <summary>The entry parsed into a new <typeparamref name="T"/>; an absent entry reads as empty text and fails to decode.</summary>
    public T GetData<T>(string key) where T : new() => Decode<T>(key, Prefs.GetString(key, ""));

    /// <summary>The entry parsed member by member; members that do not fit are named in <paramref name="unreadable"/>.</summary>
    public T GetData<T>(string key, List<string> unreadable) where T : new() => Decode<T>(key, Prefs.GetString(key, ""), unreadable);

    public string Encode(object obj)
    {
        json.ResetWrittenCount();
        if (writer == null)
        {
            writer = new Utf8JsonWriter(json);
        }
        else
        {
            writer.Reset(json);
        }
        JsonRecord.WriteJson(writer, obj);
        writer.Flush();
        return cipher.Encode(json.WrittenSpan);
    }

    /// <summary>Lets go of the JSON writer; a later <see cref="Encode"/> makes a new one.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    /// <summary>Throws <see cref="RecordDecodeException"/> naming <paramref name="key"/> for any value that is not a stored record.</summary>
    public T Decode<T>(string key, string stored) where T : new() => Decode<T>(key, stored, null);

    /// <summary>
    /// Like <see cref="Decode{T}(string, string)"/>, except that with <paramref name="unreadable"/> given, a record
    /// whose text deciphers to a JSON object loads member by member: members that do not fit their
    /// fields are named there and left as the constructor gave them.
    /// </summary>
    public T Decode<T>(string key, string stored, List<string>? unreadable) where T : new()
    {
        string json = "";
        try
        {
            json = cipher.Decode(stored);
            return JsonRecord.FromJson<T>(json);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            throw new RecordDecodeException(key, e);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            if (unreadable == null)
            {
                throw new RecordDecodeException(key, e);
            }
            try
            {
                return JsonRecord.FromJsonByField<T>(json, unreadable);
            }
            catch (JsonException whole)
            {
                throw new RecordDecodeException(key, whole);
            }
        }
    }
}
