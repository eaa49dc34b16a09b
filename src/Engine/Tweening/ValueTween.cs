namespace Engine.Tweening;

/// <summary>A tween of any value through a getter, a setter and an interpolation (unclamped, for overshooting eases).</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private bool hasFrom;

    internal ValueTween(Engine.Runtime.Runtime runtime, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Engine.Runtime.SceneObject? target)
        : base(runtime, duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        StartValue = default!;
    }

    public T StartValue { get; private set; }

    public T EndValue => end;

    /// <summary>Starts from <paramref name="value"/> instead of the value at start, and applies it now.</summary>
    public ValueTween<T> From(T value)
    {
        StartValue = value;
        hasFrom = true;
        setter(value);
        return this;
    }

    protected override void Begin()
    {
        if (!hasFrom)
            StartValue = getter();
    }

    protected override void Apply(float easedProgress) => setter(lerp(StartValue, end, easedProgress));
}
