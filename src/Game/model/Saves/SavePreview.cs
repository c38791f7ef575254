namespace IdleRange.Game.Model;

/// <summary>What the player is shown of a save before it replaces theirs: its level, coins, guns and when it was made.</summary>
public sealed record SavePreview(int Level, BigInteger Coins, int Guns, string Made)
{
    /// <summary>
    /// The progress record of <paramref name="content"/> read as a load reads it (decoded, merged over the
    /// defaults, brought into range); null when it has none or it does not decode.
    /// </summary>
    public static SavePreview? Of(SaveCodeContent content, SaveCipher cipher)
    {
        const string progress = nameof(PlayerInfo);
        if (!content.Records.TryGetValue(progress, out string? stored))
        {
            return null;
        }
        PlayerInfo parsed;
        var unreadable = new List<string>();
        try
        {
            parsed = new PrefsHelper(cipher).Decode<PlayerInfo>(progress, stored, unreadable);
            StoredFigures.Check(parsed, unreadable);
        }
        catch (RecordDecodeException)
        {
            return null;
        }
        var info = new PlayerInfo();
        info.Fill(parsed);
        SaveManager.TakeDefaults(info, unreadable);
        LoadedValues.Clamp(info);
        return new SavePreview(info.Level, BigInteger.Parse(info.coinStr, System.Globalization.CultureInfo.InvariantCulture), info.UnlockGuns.Count, content.Made);
    }
}
