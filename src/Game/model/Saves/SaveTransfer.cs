namespace IdleRange.Game.Model;

/// <summary>
/// The save in the player's hands: the current save as a code, and a code or file checked before
/// anything changes, then put in place (the old one backed up) and loaded through
/// <see cref="Reload"/>.
/// </summary>
public static class SaveTransfer
{
    static State S => RunScope.Get<State>();

    /// <summary>Reloads the game from the stored records; boot sets the full reload (scene and screens), the default loads the models again.</summary>
    public static Action Reload { get => S.reloadSave; set => S.reloadSave = value; }

    static SaveManager Store => DataStatic.saveMgr as SaveManager ?? throw new InvalidOperationException("The save store is not the game's");

    public static SaveCipher Cipher => Store.Cipher;

    /// <summary>The current save, written from the models first, as a code.</summary>
    public static string Export() => SaveCode.Encode(SaveRecords.Snapshot(), Cipher);

    /// <summary>Reads a pasted or loaded code; a code without a readable progress record is foreign.</summary>
    public static SaveReading Read(string text, SaveCipher cipher)
    {
        SaveCodeContent? content = SaveCode.Decode(text, cipher, out SaveCodeProblem problem);
        if (content == null)
        {
            return new SaveReading(problem, null, null);
        }
        SavePreview? preview = SavePreview.Of(content, cipher);
        return preview == null ? new SaveReading(SaveCodeProblem.Foreign, null, null) : new SaveReading(SaveCodeProblem.None, content, preview);
    }

    public static SaveReading Read(string text) => Read(text, Cipher);

    /// <summary>Reads a code file; one that cannot be read is no code.</summary>
    public static SaveReading ReadFile(string path, SaveCipher cipher)
    {
        try
        {
            return Read(File.ReadAllText(path), cipher);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save code file {path} cannot be read: {e.Message}");
            return new SaveReading(SaveCodeProblem.NotACode, null, null);
        }
    }

    /// <summary>
    /// Keeps the current save as a backup, then puts the read save in its place and reloads the game.
    /// When the backup cannot be written nothing changes and the reason is returned; null on success.
    /// </summary>
    public static string? Replace(SaveReading reading)
    {
        if (!reading.IsSave)
        {
            throw new ArgumentException("Only a save that was read can replace the current one", nameof(reading));
        }
        string backup;
        try
        {
            backup = SaveBackups.WriteBeforeReplace();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save replace: the current save cannot be kept as a backup ({e.Message}); nothing was changed");
            return e.Message;
        }
        SaveRecords.Write(reading.Content!);
        Log.Info($"Save replaced by one of level {reading.Preview!.Level} made {reading.Preview.Made}; the previous save is kept as {backup}");
        Reload();
        return null;
    }

    /// <summary>Loads the stored records into fresh models; no time away is paid for the time the save spent in a file.</summary>
    public static void LoadModels()
    {
        DataStatic.Init();
        DataStatic.playerRecord.RecordLastLeaveGame();
    }

    // The run's reload after a save is replaced.
    sealed class State
    {
        public Action reloadSave = LoadModels;
    }
}
