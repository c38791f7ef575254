using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

// The text box, the time tip and the darkening overlay with its hole.
public sealed partial class TutorialPanel
{
    public const string MaskShader = "UI/HoleMask";
    public const string SilderProperty = "_Silder";
    public const string CenterProperty = "_Center";

    /// <summary>"_Silder" with no darkening at all.</summary>
    public const int NoMask = 0;

    /// <summary>"_Silder" darkening everything, with no visible hole.</summary>
    public const int FullMask = 6000;

    /// <summary>"_Silder" where the hole starts, and where it settles over its target.</summary>
    public const int HoleStart = 2000;
    public const int HoleEnd = 200;
    public const int HoleStep = 100;

    public const int TopSortOrder = 100;
    /// <summary>Language keys of the time tip: the seconds and "S后可关闭", then "可关闭".</summary>
    public const string TimeTipText = "TUTORIAL_TIME_TIP";
    public const string TimeTipDone = "TUTORIAL_CAN_CLOSE";

    /// <summary>Where the text box sits: low by default, high while the hole is in the lower half.</summary>
    public static readonly Vector2 TalkLow = new(0, -330);
    public static readonly Vector2 TalkHigh = new(0, 440);

    public int Silder => m_panel.MaskMaterial.GetInt(SilderProperty);

    public Vector4 HoleCenter => m_panel.MaskMaterial.GetVector(CenterProperty);

    /// <summary>Shows the text of the language key (a written "\n" becomes a line break) in the text box, with no darkening.</summary>
    public void ShowInfoTxt(string txt)
    {
        SetSilder(NoMask);
        PlaceTalk(TalkLow);
        GameText.Bind(m_panel.NoticeTxt, txt);
        ShowInfoContainer(true);
    }

    /// <summary>Shows how long until a tap continues; after <paramref name="t"/> seconds it says the screen may close.</summary>
    public void ShowTimeTipTxt(int t)
    {
        Text tip = m_panel.TimeTipTxt;
        tip.DOKill();
        GameText.Bind(tip, TimeTipText, t);
        tip.GameObject.SetActive(true);
        tip.DOFade(1f, 0.01f).SetDelay(t).OnComplete(() => GameText.Bind(tip, TimeTipDone));
    }

    public void CloseTimeTipTxt()
    {
        m_panel.TimeTipTxt.DOKill();
        m_panel.TimeTipTxt.GameObject.SetActive(false);
    }

    public void ShowMask(bool flag, bool showHand) => SetSilder(flag ? NoMask : FullMask);

    public void ShowInfoContainer(bool flag)
    {
        if (m_panel.BottomInfoContainer.ActiveSelf != flag)
        {
            m_panel.BottomInfoContainer.SetActive(flag);
        }
    }

    /// <summary>Puts the screen above every other: last under its parent and sort order 100.</summary>
    public void SetTopLayer()
    {
        m_go.Transform.SetAsLastSibling();
        SetCurrentSortLayer(TopSortOrder);
    }

    /// <summary>Moves the hole to <paramref name="pos"/> and closes it in from 2000 to 200, 100 a frame.</summary>
    public void SetMaskHoleTo(Vector3 pos, bool showHand)
    {
        MoveHoleTo(pos);
        m_panel.MaskMaterial.SetInt(SilderProperty, HoleStart);
        StartHoleAnim();
        PlaceTalk(TalkPlaceFor(pos));
    }

    public void MoveHoleTo(Vector3 pos) => m_panel.MaskMaterial.SetVector(CenterProperty, new Vector4(pos, 0));

    public void StartHoleAnim()
    {
        var hub = TORVENFramework.SupportBehavior.inst;
        hub?.m_onUpdate.Remove(holeAnim);
        hub?.m_onUpdate.Add(holeAnim);
    }

    /// <summary>Sets the overlay's pass-through target (a game object or a component's object; null for none).</summary>
    public void SetClickTarget(object? obj) =>
        m_panel.EvtPermeate.SetTarget(obj as GameObject ?? (obj as Component)?.GameObject);

    void StepHoleAnim()
    {
        int s = Silder;
        if (s > HoleEnd)
        {
            s -= HoleStep;
        }
        if (s <= HoleEnd)
        {
            s = HoleEnd;
            TORVENFramework.SupportBehavior.inst?.m_onUpdate.Remove(holeAnim);
        }
        m_panel.MaskMaterial.SetInt(SilderProperty, s);
    }

    // Setting the darkening directly ends a running hole animation, which would otherwise reopen the hole.
    void SetSilder(int value)
    {
        TORVENFramework.SupportBehavior.inst?.m_onUpdate.Remove(holeAnim);
        m_panel.MaskMaterial.SetInt(SilderProperty, value);
    }

    void PlaceTalk(Vector2 position) => ((RectTransform)m_panel.BottomInfoContainer.Transform).AnchoredPosition = position;
}
