namespace IdleRange.Engine;

/// <summary>
/// A tween of one value through a getter and a setter: the start is read when the tween first
/// plays (after its delay), and each step sets the value eased between start and end.
/// </summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T>? add;
    bool relative;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add = null)
    {
        if (!(duration >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more");
        }
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.lerp = lerp;
        this.add = add;
        EndValue = end;
        Duration = duration;
    }

    /// <summary>The value read when the tween first played.</summary>
    public T? StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        if (add == null)
        {
            throw new NotSupportedException($"A tween of {typeof(T).Name} cannot be relative");
        }
        if (HasBegun)
        {
            throw new InvalidOperationException("Set a tween relative before it starts");
        }
        relative = isRelative;
        return this;
    }

    private protected override void Begin()
    {
        T start = getter();
        StartValue = start;
        if (relative)
        {
            EndValue = add!(start, EndValue);
        }
    }

    private protected override void Play(float from, float to, bool fresh, bool silent) => setter(lerp(StartValue!, EndValue, to));
}
