using System.Numerics;
using System.Security.Cryptography;
using IdleRange.Game.Boot;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Bench;

/// <summary>
/// Cost of the saves on the game's hottest path: one <c>SetCoin</c> and a kill's two saves, with
/// encoding and store measured apart. The table's disk write runs later on the engine's schedule
/// and is not included.
/// </summary>
public static class SaveBench
{
    const int Warmup = 2_000;
    const int Rounds = 20_000;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost();
        string key = RandomKey();
        GameSaveManager store = HeadlessGame.LoadRecords(key);
        PlayerModel player = DataStatic.player;
        player.info.UnlockGuns.AddRange([1, 2, 3, 4, 5]);
        BigInteger coins = BigInteger.Parse("123456789012345678901234567890");
        BigInteger exp = 1;

        Report("SetCoin", () => player.SetCoin(coins++, true, Vector3.One));
        Report("kill: SetCoin + SetLevelUpSec", () =>
        {
            player.SetCoin(coins++, true, Vector3.One);
            player.SetLevelUpSec(exp++);
        });

        string json = JsonRecord.ToJson(player.info);
        string text = "";
        using var cipher = new SaveCipher(key);
        var helper = new PrefsHelper(cipher);
        Report("  encode (JSON as UTF-8 into the reused writer, encipher, Base64)", () => text = helper.Encode(player.info));
        Report("  store (delete + set)", () =>
        {
            Prefs.DeleteKey("PlayerInfo");
            Prefs.SetString("PlayerInfo", text);
        });
        Report("Load<PlayerInfo> (decode + merge)", () => store.Load<PlayerInfo>());
        Console.WriteLine($"stored PlayerInfo: {json.Length} characters of JSON, {text.Length} of Base64");
        return 0;
    }

    static void Report(string what, Action step)
    {
        var (micros, bytes) = PerCall.Measure(Warmup, Rounds, step);
        Console.WriteLine($"{what,-66} {micros,8:F2} µs  {(long)bytes,7} B allocated per call");
    }

    // A fresh key per run: the benchmark needs one, and no key belongs in code.
    static string RandomKey() =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", SaveCipher.KeyLength);
}
