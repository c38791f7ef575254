using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>The showcase's claim button: each press plays "tap", adds coins and restarts the experience bar.</summary>
public sealed class TapFeedback : Behaviour
{
    AudioClip? tap;
    long coins = 12_480;

    public AudioSource? Source { get; set; }

    public Text? Coins { get; set; }

    public int Presses { get; private set; }

    protected override void Awake() => tap = Resources.Load<AudioClip>("Audio/tap");

    public void Press()
    {
        Presses++;
        Source?.PlayOneShot(tap);
        coins += 1_250;
        if (Coins != null)
        {
            Coins.Value = coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
