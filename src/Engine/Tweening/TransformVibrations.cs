using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// Shakes and punches of a transform's local position and scale, each following a path of offsets
/// (<see cref="Vibration"/>) from the value it starts on and ending back on it. Their ease is
/// linear unless another is set.
/// </summary>
public static class TransformVibrations
{
    /// <summary>Shakes the local position up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> times a second.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Path(() => t.LocalPosition, v => t.LocalPosition = v, Vibration.Shake(duration, strength, vibrato, randomness, fadeOut), duration, snapping, t);

    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static Tweener<Vector3> DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Path(() => t.LocalScale, v => t.LocalScale = v, Vibration.Shake(duration, strength, vibrato, randomness, fadeOut), duration, false, t);

    public static Tweener<Vector3> DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Pushes the local scale by <paramref name="punch"/> and lets it spring back.</summary>
    public static Tweener<Vector3> DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Path(() => t.LocalScale, v => t.LocalScale = v, Vibration.Punch(duration, punch, vibrato, elasticity), duration, false, t);

    public static Tweener<Vector3> DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f, bool snapping = false) =>
        Path(() => t.LocalPosition, v => t.LocalPosition = v, Vibration.Punch(duration, punch, vibrato, elasticity), duration, snapping, t);

    static Tweener<Vector3> Path(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float duration, bool snapping, Transform target)
    {
        Func<Vector3, Vector3, float, Vector3> along = snapping
            ? (start, _, p) => TransformTweens.Round(start + Vibration.Sample(offsets, p))
            : (start, _, p) => start + Vibration.Sample(offsets, p);
        return new Tweener<Vector3>(get, set, get(), duration, along).SetTarget(target).SetEase(Ease.Linear);
    }
}
