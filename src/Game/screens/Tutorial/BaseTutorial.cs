namespace IdleRange.Game.Screens;

/// <summary>One step of a tutorial, played on the tutorial screen; the screen exits it once it reports finished.</summary>
public class BaseTutorial
{
    public TutorialPanel panel;
    public bool isFinish;

    public BaseTutorial(TutorialPanel panel)
    {
        this.panel = panel;
    }

    public virtual void Start()
    {
    }

    public virtual bool IsFinish() => isFinish;

    public virtual void Exit()
    {
    }
}
