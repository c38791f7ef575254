using System.Text;
using System.Text.Json.Nodes;

namespace IdleRange.Tests;

/// <summary>
/// One way a saved table can be damaged: a flipped bit, a cut, inserted bytes, or an entry
/// replaced, repeated, dropped or with one enciphered character changed. <see cref="At"/> and
/// <see cref="Value"/> pick where and what, wrapped to the table.
/// </summary>
public sealed record TableDamage(TableDamage.Kinds Kind, int At, int Value, byte[] Bytes)
{
    public enum Kinds
    {
        FlipBit,
        Truncate,
        Insert,
        ReplaceEntry,
        DuplicateEntry,
        DropEntry,
        ChangeCipherChar,
    }

    /// <summary>Entry values that are not entries of their kind, or not entries at all.</summary>
    public static readonly string[] BadValues =
    {
        "5", "null", "\"x\"", "{}", "[1,2]", "{\"s\":12}", "{\"i\":1e40}", "{\"i\":\"12\"}", "{\"s\":\"@@@\"}", "{\"s\":\"\"}",
        "{\"s\":\"x\",\"i\":1}", "{\"f\":\"soon\"}",
    };

    const string Base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    public override string ToString() => $"{Kind} at {At} value {Value} bytes [{string.Join(",", Bytes)}]";

    static int Wrap(int value, int count) => (int)(((long)value % count + count) % count);

    public byte[] Apply(byte[] table)
    {
        int at = Wrap(At, Math.Max(1, table.Length));
        switch (Kind)
        {
            case Kinds.FlipBit:
                byte[] flipped = (byte[])table.Clone();
                flipped[at] ^= (byte)(1 << (Wrap(Value, 8)));
                return flipped;
            case Kinds.Truncate:
                return table[..at];
            case Kinds.Insert:
                return [.. table[..at], .. Bytes, .. table[at..]];
        }
        var root = JsonNode.Parse(table)!.AsObject();
        List<string> keys = root.Select(p => p.Key).ToList();
        string key = keys[Wrap(At, keys.Count)];
        switch (Kind)
        {
            case Kinds.ReplaceEntry:
                root[key] = JsonNode.Parse(BadValues[Wrap(Value, BadValues.Length)]);
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            case Kinds.DropEntry:
                root.Remove(key);
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            case Kinds.DuplicateEntry:
                string copy = $",\"{key}\":{BadValues[Wrap(Value, BadValues.Length)]}}}";
                string text = root.ToJsonString();
                return Encoding.UTF8.GetBytes(text[..^1] + copy);
            default:
                if (root[key] is JsonObject { Count: 1 } entry && entry["s"]?.GetValue<string>() is { Length: > 0 } s)
                {
                    var chars = s.ToCharArray();
                    int i = Wrap(Value, chars.Length);
                    chars[i] = Base64[(Base64.IndexOf(chars[i]) + 1 + (Bytes.Length > 0 ? Bytes[0] % 63 : 0)) % Base64.Length];
                    root[key] = new JsonObject { ["s"] = new string(chars) };
                }
                return Encoding.UTF8.GetBytes(root.ToJsonString());
        }
    }
}
