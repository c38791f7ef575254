/*
 * Keeps one completion flag per tutorial as a save record, which InitDefault puts in its starting
 * state with no tutorial finished.
 */
namespace IdleRange.Game.Model;

/// <summary>Finished tutorials. Field names and order are the stored format.</summary>
public sealed class TutorialInfo : BaseSaveInfo
{
    public bool hasFinishStartTutorial;
    public bool hasFinishTwoTutorial;
    public bool hasFinishThreeTutorial;
    public bool hasFinishDaoJuTutorial;
    public bool hasFinishDaoJuTwoTutorial;
    public bool hasFinishHardStartTutorial;

    /// <summary>
    /// Clears each flag by name, so a flag added above needs its own line here.
    /// </summary>
    public override void InitDefault()
    {
        hasFinishStartTutorial = false;
        hasFinishTwoTutorial = false;
        hasFinishThreeTutorial = false;
        hasFinishDaoJuTutorial = false;
        hasFinishDaoJuTwoTutorial = false;
        hasFinishHardStartTutorial = false;
    }
}
