using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace TORVENFramework;

/// <summary>
/// The stored value format: UTF-8 text enciphered with AES-256 (ECB, PKCS#7) and written as
/// standard Base64. One instance keeps its cipher object and encodes through pooled buffers, so a
/// save allocates little more than its JSON and Base64 text.
/// </summary>
public sealed class SaveCipher : IDisposable
{
    public const int KeyLength = 32;

    static readonly UTF8Encoding strictUtf8 = new(false, true);

    readonly Aes aes;

    /// <summary>Takes the 32-character key; throws <see cref="SaveKeyException"/> for any other text.</summary>
    public SaveCipher(string? key)
    {
        byte[] bytes = Validate(key);
        aes = Aes.Create();
        aes.Key = bytes;
    }

    /// <summary>The key's bytes, or <see cref="SaveKeyException"/> saying what is wrong with it.</summary>
    public static byte[] Validate(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new SaveKeyException("the save cipher key is missing");
        }
        byte[] bytes = Encoding.UTF8.GetBytes(key);
        if (key.Length != KeyLength || bytes.Length != KeyLength)
        {
            throw new SaveKeyException(
                $"the save cipher key must be {KeyLength} ASCII characters, but it has {key.Length} characters ({bytes.Length} bytes)");
        }
        return bytes;
    }

    public string Encode(string text)
    {
        byte[] plain = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int n = Encoding.UTF8.GetBytes(text, plain);
            return Encode(plain.AsSpan(0, n));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    /// <summary>Enciphers UTF-8 text already in bytes; the Base64 text is the only allocation.</summary>
    public string Encode(ReadOnlySpan<byte> utf8)
    {
        byte[] cipher = ArrayPool<byte>.Shared.Rent(aes.GetCiphertextLengthEcb(utf8.Length, PaddingMode.PKCS7));
        try
        {
            int c = aes.EncryptEcb(utf8, cipher, PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher.AsSpan(0, c));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    /// <summary>Throws <see cref="FormatException"/> (Base64), <see cref="CryptographicException"/> (padding) or <see cref="ArgumentException"/> (UTF-8).</summary>
    public string Decode(string stored)
    {
        byte[] cipher = Convert.FromBase64String(stored);
        return strictUtf8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    public void Dispose() => aes.Dispose();
}
