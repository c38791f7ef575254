using System.Numerics;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// An on/off switch driven by <see cref="btn"/>: a click flips it, the background fades to its
/// colour and the knob slides to its place over <see cref="AnimSec"/> s.
/// </summary>
public abstract class ToggleBase : Behaviour
{
    public const float AnimSec = 0.5f;

    public Image? bgImg;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button? btn;
    Action? bound;

    /// <summary>The object that slides between <see cref="disableVec"/> and <see cref="enableVec"/>.</summary>
    protected abstract GameObject? Knob { get; }

    public void Toggle()
    {
        isEnable = !isEnable;
        Refresh();
    }

    public void SetEnable(bool flag)
    {
        isEnable = flag;
        Refresh();
    }

    public virtual void Refresh()
    {
        bgImg?.DOColor(isEnable ? enable : disable, AnimSec);
        GameObject? knob = Knob;
        if (EngineObject.Alive(knob))
        {
            knob!.Transform.DOLocalMove(isEnable ? enableVec : disableVec, AnimSec);
        }
    }

    protected override void Start()
    {
        bound = Toggle;
        btn?.OnClick.AddListener(bound);
    }

    protected override void OnDestroy()
    {
        if (bound != null)
        {
            btn?.OnClick.RemoveListener(bound);
        }
    }
}
