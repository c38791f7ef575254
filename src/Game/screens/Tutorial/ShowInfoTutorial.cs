namespace IdleRange.Game.Screens;

/// <summary>
/// Shows a text in the text box; a tap ends the step once more than <see cref="delayTime"/>
/// seconds of game time have passed, and the 11th tap ends it whatever the time.
/// </summary>
public sealed class ShowInfoTutorial : BaseTutorial
{
    /// <summary>Taps after which the step ends even before its minimum time.</summary>
    public const int MaxTaps = 10;

    public readonly string txt;
    public readonly int delayTime;
    public int clickTime;
    float startTime;
    readonly Action onTap;

    public ShowInfoTutorial(string txt, TutorialPanel panel, int delayTime) : base(panel)
    {
        this.txt = txt;
        this.delayTime = delayTime;
        onTap = OnTapContinue;
    }

    public override void Start()
    {
        startTime = Time.Seconds;
        clickTime = 0;
        panel.ShowInfoTxt(txt);
        panel.ShowTimeTipTxt(delayTime);
        panel.ShowInfoContainer(true);
        panel.AddTapContinueCb(onTap);
    }

    void OnTapContinue()
    {
        clickTime++;
        if (Time.Seconds - startTime > delayTime || clickTime > MaxTaps)
        {
            isFinish = true;
        }
    }

    public override void Exit()
    {
        panel.CloseTimeTipTxt();
        panel.ShowInfoContainer(false);
        panel.RemoveTapContinueCb(onTap);
    }
}
