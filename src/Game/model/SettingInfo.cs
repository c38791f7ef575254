namespace IdleRange.Game.Model;

/// <summary>The player's settings. Field names and order are the stored format.</summary>
public sealed class SettingInfo : BaseSaveInfo
{
    public bool vibrate;
    public bool sound;
    public bool music;

    /// <summary>The chosen language's file name ("Chinese", "ChineseTraditional", "English"); "" follows the desktop.</summary>
    public string language = "";

    public override void InitDefault()
    {
        vibrate = true;
        sound = true;
        music = true;
        language = "";
    }
}
