using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// A shake: the value jumps between points around its start, <see cref="Vibrato"/> per second, each in a
/// direction turned from the last by 180 degrees give or take up to <see cref="Randomness"/> degrees (drawn
/// from the runtime's generator, so a seeded test shakes the same way every run), scaled per axis by
/// <see cref="Strength"/> and, when it fades out, by the share of the shake still to come. Between points
/// it moves in a straight line; it ends exactly at its start. No snapping. Made with <see cref="TweenShakes"/>.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly int segments;
    private int segment = -1;
    private float angle;
    private Vector3 from;
    private Vector3 to;

    internal ShakeTween(Engine.Runtime.Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, SceneObject? target)
        : base(runtime, duration, target)
    {
        if (vibrato < 1)
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A shake moves at least once a second.");
        if (!(randomness >= 0f && randomness <= 180f))
            throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "A shake's randomness is between 0 and 180 degrees.");
        this.getter = getter;
        this.setter = setter;
        Strength = strength;
        Vibrato = vibrato;
        Randomness = randomness;
        FadeOut = fadeOut;
        segments = Math.Max(1, (int)MathF.Round(vibrato * duration));
        SetEase(Ease.Linear);
    }

    public Vector3 Strength { get; }

    public int Vibrato { get; }

    public float Randomness { get; }

    public bool FadeOut { get; }

    public Vector3 StartValue { get; private set; }

    protected override void Begin()
    {
        StartValue = getter();
        segment = -1;
        angle = Runtime.Random.Range(0f, 360f);
        to = Vector3.Zero;
    }

    protected override void Apply(float easedProgress)
    {
        if (easedProgress >= 1f)
        {
            setter(StartValue);
            return;
        }

        var t = Math.Clamp(easedProgress, 0f, 1f) * segments;
        var k = Math.Min((int)t, segments - 1);
        while (segment < k)
            NextPoint();
        setter(StartValue + Vector3.Lerp(from, to, t - k));
    }

    private void NextPoint()
    {
        segment++;
        from = to;
        if (segment == segments - 1)
        {
            to = Vector3.Zero;
            return;
        }

        angle += 180f + Runtime.Random.Range(-Randomness, Randomness);
        var fade = FadeOut ? 1f - ((segment + 1f) / segments) : 1f;
        var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
        var z = Strength.Z == 0f ? 0f : Runtime.Random.Range(-1f, 1f);
        to = new Vector3(c * Strength.X, s * Strength.Y, z * Strength.Z) * fade;
    }
}
