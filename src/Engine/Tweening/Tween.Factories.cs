using System.Numerics;

namespace IdleRange.Engine;

// Tweens of plain values through a getter and a setter, and new sequences.
public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, LerpFloat, AddFloat);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, Vector2.Lerp, Vector2.Add);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, Vector3.Lerp, Vector3.Add);

    /// <summary>Turns along the shortest way to the end rotation.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new(getter, setter, end, duration, Quaternion.Slerp);

    public static Tweener<Color> ToColor(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, Color.Lerp);

    /// <summary>Fades only the alpha of a colour, leaving its red, green and blue as they are at each step.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tweener<float>(() => getter().A, a => setter(getter() with { A = a }), end, duration, LerpFloat, AddFloat);
    }

    /// <summary>An empty sequence to append tweens, pauses and callbacks to.</summary>
    public static Sequence Sequence() => new();

    static float LerpFloat(float a, float b, float t) => a + (b - a) * t;

    static float AddFloat(float a, float b) => a + b;
}
