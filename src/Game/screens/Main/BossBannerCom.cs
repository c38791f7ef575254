using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// The short banner that announces a boss: it pops in large and settles, holds, then fades out
/// and hides itself (game time, whose step is capped, so a stalled frame cannot skip it).
/// </summary>
public sealed class BossBannerCom : Behaviour
{
    public const float PopSeconds = 0.18f;
    public const float HoldSeconds = 1.4f;
    public const float FadeSeconds = 0.35f;
    public const float PopScale = 1.6f;

    readonly List<(Graphic Graphic, float Alpha)> looks = new();
    float age;

    public static float Seconds => PopSeconds + HoldSeconds + FadeSeconds;

    /// <summary>Shows the banner from the start.</summary>
    public void Show()
    {
        if (looks.Count == 0)
        {
            foreach (Graphic g in GetComponentsInChildren<Graphic>(true))
            {
                looks.Add((g, g.Color.A));
            }
        }
        age = 0f;
        GameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    void Apply()
    {
        float pop = Math.Clamp(age / PopSeconds, 0f, 1f);
        float scale = PopScale + (1f - PopScale) * (1f - (1f - pop) * (1f - pop));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float fade = Math.Clamp((Seconds - age) / FadeSeconds, 0f, 1f) * pop;
        foreach (var (graphic, alpha) in looks)
        {
            graphic.Color = graphic.Color with { A = alpha * fade };
        }
    }
}
