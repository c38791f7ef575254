using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// Cuts a hole in the darkening over a target, following it each frame, and waits for a global
/// event; a UI target takes the overlay's touches. The second tap on the text box fires
/// <see cref="Events.OnClickTutorialSkip"/>.
/// </summary>
public sealed class ClickTutorial : BaseTutorial
{
    /// <summary>How far above a scene target's origin the hole sits.</summary>
    public static readonly Vector3 SceneTargetLift = new(0, 1.5f, 0);

    public readonly Events evt;
    public readonly bool isUI;
    public readonly bool isShowTxt;
    public readonly string txt;
    public Transform? clickTarget;
    public Vector3 screenPosition;
    public int clickTime;

    readonly Func<Transform?> target;
    readonly Func<object[], bool> isDone;
    readonly Action<object[]> onEvent;
    readonly Action onUpdate;
    readonly Action<PointerEventData> onTapText;

    public ClickTutorial(Events evt, bool isUI, bool isShowTxt, string txt, Func<Transform?> target, TutorialPanel panel, Func<object[], bool> isDone)
        : base(panel)
    {
        this.evt = evt;
        this.isUI = isUI;
        this.isShowTxt = isShowTxt;
        this.txt = txt;
        this.target = target;
        this.isDone = isDone;
        onEvent = OnEvent;
        onUpdate = OnUpdate;
        onTapText = _ => OnTapText();
    }

    public override void Start()
    {
        clickTarget = target();
        screenPosition = GetPosition();
        TutorialPanelCom view = panel.m_panel;
        SetSkipCatchesTouches(view, false);
        view.NextBtnImg.GameObject.SetActive(false);
        panel.SetTopLayer();
        EvtDispatcher.AddListener(evt, onEvent);
        if (isShowTxt)
        {
            panel.ShowInfoTxt(txt);
            panel.ShowInfoContainer(true);
            view.TalkTap.onPointerClick = onTapText;
        }
        if (isUI)
        {
            panel.SetClickTarget(clickTarget?.GameObject);
        }
        panel.SetMaskHoleTo(screenPosition, false);
        SupportBehavior.inst?.m_onUpdate.Add(onUpdate);
    }

    /// <summary>The hole's centre in the tutorial view's local space (reference pixels, screen centre at 0, 0).</summary>
    public Vector3 GetPosition()
    {
        if (isUI)
        {
            if (EngineObject.Alive(panel.m_panel) && EngineObject.Alive(clickTarget))
            {
                return panel.m_panel.Transform.InverseTransformDirection(clickTarget!.Position);
            }
            return screenPosition;
        }
        Camera? main = Camera.Main;
        if ((Mgr.uiMgr as IUIManager)?.GetUICam() is { } uiCam && EngineObject.Alive(uiCam) && EngineObject.Alive(main) && EngineObject.Alive(clickTarget))
        {
            Vector3 screen = main!.WorldToScreenPoint(clickTarget!.Position + SceneTargetLift);
            return new Vector3(screen.X - Screen.Width / 2f, screen.Y - Screen.Height / 2f, 0);
        }
        return Vector3.Zero;
    }

    void OnUpdate()
    {
        screenPosition = GetPosition();
        panel.MoveHoleTo(screenPosition);
    }

    void OnEvent(object[] args) => isFinish = isDone(args);

    void OnTapText()
    {
        clickTime++;
        if (clickTime == 2)
        {
            EvtDispatcher.Trigger(Events.OnClickTutorialSkip);
        }
    }

    public override void Exit()
    {
        TutorialPanelCom view = panel.m_panel;
        if (EngineObject.Alive(view))
        {
            if (view.TalkTap.onPointerClick == onTapText)
            {
                view.TalkTap.onPointerClick = null;
            }
            SetSkipCatchesTouches(view, true);
            view.NextBtnImg.GameObject.SetActive(true);
        }
        if (isUI)
        {
            panel.SetClickTarget(null);
        }
        panel.ShowMask(true, false);
        SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);
        EvtDispatcher.RemoveListener(evt, onEvent);
    }

    // With the skip button off, taps fall through to the overlay, which hands them to the target.
    static void SetSkipCatchesTouches(TutorialPanelCom view, bool on)
    {
        view.SkipBtn.Interactable = on;
        if (view.SkipBtn.Image is { } image)
        {
            image.RaycastTarget = on;
        }
    }
}
