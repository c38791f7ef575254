using System.Security.Cryptography;
using System.Text;

namespace IdleRange.Tests;

/// <summary>
/// The stored record format written out independently of the game's code, so tests can read and
/// forge entries: Base64 of AES-256 (ECB, PKCS#7) over the record's UTF-8 JSON.
/// </summary>
static class RecordCipher
{
    public static string Decipher(string stored, string key)
    {
        using Aes aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        byte[] plain = aes.DecryptEcb(Convert.FromBase64String(stored), PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    public static string Encipher(string json, string key)
    {
        using Aes aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7));
    }
}
