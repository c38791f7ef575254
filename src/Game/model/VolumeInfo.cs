namespace IdleRange.Game.Model;

/// <summary>The sound and music volumes in percent, a record of its own so that the settings record keeps its shape; full when absent.</summary>
public sealed class VolumeInfo : BaseSaveInfo
{
    public int sound;
    public int music;

    public override void InitDefault()
    {
        sound = 100;
        music = 100;
    }
}
