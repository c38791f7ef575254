using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>An on/off switch: a click flips it, the background fades and the knob slides over <see cref="AnimSec"/> s, and the callback hears the new value.</summary>
public sealed class UIToggleCom : Behaviour
{
    public const float AnimSec = 0.5f;

    public GameObject? button;
    public Image? bgImg;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button? btn;
    public Action<bool>? toggleCallback;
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
        bgImg?.DOColor(isEnable ? enable : disable, AnimSec);
        button?.Transform.DOLocalMove(isEnable ? enableVec : disableVec, AnimSec);
        toggleCallback?.Invoke(isEnable);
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
