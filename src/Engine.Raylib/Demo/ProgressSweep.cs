/*
 * Derives both animations from one looping phase of the shared clock, so the bar grows while the
 * radial empties and both restart together.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>Animates the showcase's bars: a sliced bar's width, and a radial timer's fill amount.</summary>
public sealed class ProgressSweep : Behaviour
{
    public RectTransform? Bar { get; set; }

    public float FullWidth { get; set; }

    public Image? Radial { get; set; }

    public float Seconds { get; set; } = 6f;

    protected override void Update()
    {
        float t = Time.Seconds / Seconds % 1f;
        if (Bar != null)
        {
            float eased = 0.35f + 0.65f * t;
            // With FullWidth 420 the width runs from 147 towards 420, but never below the bar's
            // own height.
            Bar.SizeDelta = new Vector2(Math.Max(Bar.SizeDelta.Y, FullWidth * eased), Bar.SizeDelta.Y);
        }
        if (Radial != null)
        {
            Radial.FillAmount = 1f - t;
        }
    }
}
