using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>The settings screen's switch: like <see cref="UIToggleCom"/> without a callback, the knob being <see cref="circleImg"/>.</summary>
public sealed class ConfigPanelToggle : Behaviour
{
    public GameObject? circleImg;
    public Image? bgImg;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button? btn;
    Action? bound;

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

    public void Refresh()
    {
        bgImg?.DOColor(isEnable ? enable : disable, UIToggleCom.AnimSec);
        if (EngineObject.Alive(circleImg))
        {
            circleImg!.Transform.DOLocalMove(isEnable ? enableVec : disableVec, UIToggleCom.AnimSec);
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
