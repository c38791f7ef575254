using System.Numerics;

namespace IdleRange.Engine;

/// <summary>Moves, scales and turns of a transform; each tween's target is the transform.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position; <paramref name="snapping"/> rounds every step to whole units.</summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Vector(() => t.Position, v => t.Position = v, end, duration, snapping, t);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Vector(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, snapping, t);

    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        Axis(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration, t);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        Axis(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration, t);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration) =>
        Axis(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration, t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Axis(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration, t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Axis(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration, t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Axis(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration, t);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Vector(() => t.LocalScale, v => t.LocalScale = v, end, duration, false, t);

    /// <summary>Scales every axis of the local scale to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees) along the shortest way.</summary>
    public static Tweener<Quaternion> DORotate(this Transform t, Vector3 endEuler, float duration) =>
        t.DORotateQuaternion(MathX.FromEuler(endEuler), duration);

    public static Tweener<Quaternion> DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        t.DOLocalRotateQuaternion(MathX.FromEuler(endEuler), duration);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tween.To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tween.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

    /// <summary>Kills the tweens on the transform (with <paramref name="complete"/>, jumping each to its end first); returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    /// <summary>Completes the tweens on the transform; endless loops go on.</summary>
    public static int DOComplete(this Transform t) => Tweens.Complete(t);

    static Tweener<Vector3> Vector(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, bool snapping, Transform target) =>
        (snapping ? new Tweener<Vector3>(get, set, end, duration, SnapLerp, Vector3.Add) : Tween.To(get, set, end, duration)).SetTarget(target);

    static Tweener<float> Axis(Func<float> get, Action<float> set, float end, float duration, Transform target) =>
        Tween.To(get, set, end, duration).SetTarget(target);

    static Vector3 SnapLerp(Vector3 a, Vector3 b, float t) => Round(Vector3.Lerp(a, b, t));

    internal static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
