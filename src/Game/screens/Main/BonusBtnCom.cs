using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// The countdown ring of a pop-up bonus button: each time the button is shown its ring starts
/// full and empties over <see cref="duration"/> seconds of game time, then the button hides itself.
/// </summary>
public sealed class BonusBtnCom : Behaviour
{
    /// <summary>The ring, set in the layout.</summary>
    public Image? fillImg;
    public float startTime;
    public float duration;

    public void SetDuration(float dr) => duration = dr;

    public void Hide() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        startTime = Time.Seconds;
        if (fillImg != null)
        {
            fillImg.FillAmount = 0;
        }
    }

    protected override void Update()
    {
        float elapsed = Time.Seconds - startTime;
        if (elapsed > duration)
        {
            Hide();
            return;
        }
        if (fillImg != null)
        {
            fillImg.FillAmount = Math.Clamp(1 - elapsed / duration, 0, 1);
        }
    }
}
