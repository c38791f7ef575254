namespace IdleRange.Game.Model;

/// <summary>The player's frame rate and power saving, a record of its own so that no other record changes shape.</summary>
public sealed class FrameRateInfo : BaseSaveInfo
{
    /// <summary>Frames a second: one of <see cref="FrameRateSetting.Choices"/> (<see cref="FrameRateSetting.Display"/> follows the display).</summary>
    public int frameRate;

    /// <summary>Draw fewer frames when nobody is playing or the window is in the background.</summary>
    public bool powerSaving;

    public override void InitDefault()
    {
        frameRate = FrameRateSetting.DefaultRate;
        powerSaving = true;
    }
}
