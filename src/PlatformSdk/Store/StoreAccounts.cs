using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// Makes the accounts the stand-in logs in: a named account keeps its ids across logins, a guest
/// gets fresh ones and a numbered name in the store's language.
/// </summary>
static class StoreAccounts
{
    /// <summary>The language-file text of a guest's name, with {0} for its number.</summary>
    public const string GuestNameKey = "account.guest";

    public static StoreAccount Named(string name, string clientId) =>
        new(Id("union:" + name), Id("open:" + clientId + ":" + name), name);

    public static StoreAccount Guest()
    {
        string unionId = Base64Url(RandomNumberGenerator.GetBytes(16));
        string openId = Base64Url(RandomNumberGenerator.GetBytes(16));
        int number = RandomNumberGenerator.GetInt32(100000, 1000000);
        return new StoreAccount(unionId, openId, StoreTexts.Format(GuestNameKey, number.ToString(CultureInfo.InvariantCulture)));
    }

    static string Id(string seed) => Base64Url(SHA256.HashData(Encoding.UTF8.GetBytes(seed)).AsSpan(0, 16).ToArray());

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
