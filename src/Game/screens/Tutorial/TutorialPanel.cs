namespace IdleRange.Game.Screens;

/// <summary>
/// The tutorial screen and its step player: plays steps one after another, checking the current one
/// each frame, then calls the finish callback. It darkens the game, shows the text box and can cut
/// a hole over a target.
/// </summary>
public sealed partial class TutorialPanel : UIObject
{
    public TutorialPanelCom m_panel = null!;
    public readonly List<BaseTutorial> tutorials = new();
    public int index;
    public BaseTutorial? currentTutorial;
    public bool isPlaying;
    public Action? finishCb;

    readonly Action onUpdate;
    readonly Action holeAnim;

    public TutorialPanel()
    {
        onUpdate = OnUpdate;
        holeAnim = StepHoleAnim;
    }

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<TutorialPanelCom>(this);
        ShowInfoContainer(false);
        CloseTimeTipTxt();
        SupportBehavior.inst?.m_onUpdate.Add(onUpdate);
    }

    /// <summary>Appends the steps, keeps the finish callback and starts playing if nothing plays yet.</summary>
    public void ShowTutorial(List<BaseTutorial> steps, Action cb)
    {
        tutorials.AddRange(steps);
        finishCb = cb;
        if (!isPlaying && index < tutorials.Count)
        {
            StartCurrent();
        }
    }

    public void StartCurrent()
    {
        isPlaying = true;
        currentTutorial = tutorials[index];
        currentTutorial.Start();
    }

    /// <summary>Stops checking the current step; <see cref="StartCurrent"/> plays it again.</summary>
    public void Pause() => isPlaying = false;

    void OnUpdate()
    {
        if (!isPlaying || currentTutorial == null || !currentTutorial.IsFinish())
        {
            return;
        }
        currentTutorial.Exit();
        index++;
        if (index < tutorials.Count)
        {
            StartCurrent();
            return;
        }
        isPlaying = false;
        currentTutorial = null;
        finishCb?.Invoke();
    }

    public void AddTapContinueCb(Action cb) => m_panel.SkipBtn.OnClick.AddListener(cb);

    public void RemoveTapContinueCb(Action cb) => m_panel.SkipBtn.OnClick.RemoveListener(cb);

    public override void Close()
    {
        SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);
        SupportBehavior.inst?.m_onUpdate.Remove(holeAnim);
        // A step cut short must still drop its listeners and per-frame work.
        if (isPlaying && currentTutorial != null)
        {
            isPlaying = false;
            currentTutorial.Exit();
        }
        m_panel.TimeTipTxt.DOKill();
        base.Close();
    }
}
