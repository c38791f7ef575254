/*
 * Checks fades on colours through Swatch, engine Text and Image, and bare getter/setter pairs.
 * Each test builds its own HeadlessHost before making tweens, then moves the clock with host.Step
 * and reads the colour back. Tweens started from a graphic can also be finished or stopped through
 * that graphic.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.Tweening;

public class ColoredTweensTests
{
    [Fact]
    public void AColourFadeOnTheUnscaledClockDarkensAMaskWhileTheGameIsPaused()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0f;
        var mask = new Swatch { Color = new Color(0, 0, 0, 0) };
        // Half of the 0.5 s fade gives 0.52 × 0.5 = 0.26 alpha. On the scaled clock, stopped by
        // TimeScale 0, it would stay at 0.
        mask.DOColor(new Color(0, 0, 0, 0.52f), 0.5f).SetEase(Ease.Linear).SetUpdate(unscaled: true);

        host.Step(0.25);
        Assert.Equal(0.26f, mask.Color.A, 3);
        host.Step(0.5);
        Assert.Equal(new Color(0, 0, 0, 0.52f), mask.Color);
    }

    [Fact]
    public void AnAlphaFadeKeepsTheColourThatOthersSetMeanwhile()
    {
        using var host = new HeadlessHost();
        var text = new Swatch { Color = Color.White };
        text.DOFade(0f, 1f).SetEase(Ease.Linear);
        host.Step(0.25);

        // Alpha is 0.75 here and is carried over, so just the hue changes. The fade must write
        // alpha alone, or the next step would bring white back.
        text.Color = Color.Red with { A = text.Color.A };
        host.Step(0.25);
        Assert.Equal(new Color(1, 0, 0, 0.5f), text.Color with { A = MathF.Round(text.Color.A, 3) });
    }

    [Fact]
    public void GetterAndSetterFadesWorkOnAnyColourHolder()
    {
        using var host = new HeadlessHost();
        Color c = Color.Black;
        float alpha = 1f;
        Tween.ToColor(() => c, v => c = v, Color.White, 0.5f);
        Tween.ToAlpha(() => new Color(1, 1, 1, alpha), v => alpha = v.A, 0.25f, 0.5f);

        host.Step(0.6);
        Assert.Equal(Color.White, c);
        Assert.Equal(0.25f, alpha);
    }

    [Fact]
    public void FadesAreKilledAndCompletedByTheirGraphic()
    {
        using var host = new HeadlessHost();
        var tip = new Swatch { Color = Color.White.WithAlpha(0f) };
        var other = new Swatch { Color = Color.White };
        bool shown = false;
        tip.DOFade(1f, 0.01f).SetDelay(3f).OnComplete(() => shown = true);
        other.DOFade(0f, 1f);
        host.Step(0.5);

        // The 3 s delay is still running, so completing has to skip it as well as the fade.
        Assert.Equal(1, tip.DOComplete());
        Assert.True(shown);
        Assert.Equal(1f, tip.Color.A);
        Assert.Equal(1, other.DOKill());
        Assert.False(Tweens.IsTweening(other));
    }

    [Fact]
    public void AFadingTextFadesAndAFadeOnADestroyedImageStopsQuietly()
    {
        using var host = new HeadlessHost();
        var errors = new List<Exception>();
        host.Loop.Error += errors.Add;
        var text = new GameObject("Damage").AddComponent<Text>();
        var image = new GameObject("Mask").AddComponent<Image>();
        image.Color = Color.Clear;
        text.DOFade(0f, 0.5f);
        Tween fade = image.DOColor(Color.Black.WithAlpha(0.7f), 0.5f);
        host.Step(0.25);

        EngineObject.Destroy(image.GameObject);
        host.Step(0.5);
        Assert.Equal(0f, text.Color.A);
        // A tween cut off by its target's destruction ends neither active nor complete, and raises
        // nothing on the loop.
        Assert.False(fade.IsActive);
        Assert.False(fade.IsComplete);
        Assert.Empty(errors);
    }
}
