namespace IdleRange.Engine;

/// <summary>Colour and alpha fades of coloured things (images, texts); the tween's target is the coloured thing.</summary>
public static class ColoredTweens
{
    public static Tweener<Color> DOColor(this IColored graphic, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.ToColor(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);
    }

    /// <summary>Fades the alpha alone to <paramref name="alpha"/>.</summary>
    public static Tweener<float> DOFade(this IColored graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.ToAlpha(() => graphic.Color, c => graphic.Color = c, alpha, duration).SetTarget(graphic);
    }

    /// <summary>Kills the tweens on the graphic; returns how many.</summary>
    public static int DOKill(this IColored graphic, bool complete = false) => Tweens.Kill(graphic, complete);

    public static int DOComplete(this IColored graphic) => Tweens.Complete(graphic);
}
