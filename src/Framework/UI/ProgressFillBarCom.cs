using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>A progress shown as the fill amount of its own image.</summary>
public sealed class ProgressFillBarCom : Behaviour
{
    public Image? img;

    public void SetProgress(float v)
    {
        img ??= GameObject.GetComponent<Image>();
        if (img != null)
        {
            img.FillAmount = Math.Clamp(v, 0f, 1f);
        }
    }

    protected override void Awake() => img ??= GameObject.GetComponent<Image>();
}
