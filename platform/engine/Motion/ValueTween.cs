namespace Engine.Motion;

/// <summary>
/// A tween of one value through a getter and a setter: the start is read when the tween first
/// moves (after its delay) unless <see cref="From"/> gave it.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start = default!;
    bool hasStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = end;
        Tweens.Register(this);
    }

    public T StartValue => start;
    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the current one; with <paramref name="apply"/> the value is set at once, so a delayed tween shows its start while it waits.</summary>
    public ValueTween<T> From(T value, bool apply = true)
    {
        start = value;
        hasStart = true;
        if (apply) setter(value);
        return this;
    }

    /// <summary>Moves the end; a running tween keeps its start and heads for the new end.</summary>
    public ValueTween<T> ChangeEnd(T end)
    {
        EndValue = end;
        return this;
    }

    private protected override void Startup()
    {
        if (!hasStart) start = getter();
        hasStart = true;
    }

    private protected override void Render(float eased, int loop) => setter(lerp(start, EndValue, eased));
}
