using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// A punch: the value leaves its start towards start + <see cref="Punch"/>, swings back and forth
/// <see cref="Vibrato"/> times with a swing that shrinks to nothing, and ends exactly where it started.
/// <see cref="Elasticity"/> (0 to 1) is how far the swings go past the start the other way: 1 as far as
/// towards the punch, 0 never past the start. Runs linear unless given another ease (the ease bends time,
/// not the swing). Made with <see cref="TweenPunches"/>.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;

    internal PunchTween(Engine.Runtime.Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity, SceneObject? target)
        : base(runtime, duration, target)
    {
        if (vibrato < 1)
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A punch swings at least once.");
        if (!(elasticity >= 0f && elasticity <= 1f))
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "A punch's elasticity is between 0 and 1.");
        this.getter = getter;
        this.setter = setter;
        Punch = punch;
        Vibrato = vibrato;
        Elasticity = elasticity;
        SetEase(Ease.Linear);
    }

    public Vector3 Punch { get; }

    /// <summary>Swings over the duration: each is half a wave, alternately towards the punch and back past the start.</summary>
    public int Vibrato { get; }

    public float Elasticity { get; }

    public Vector3 StartValue { get; private set; }

    /// <summary>The share of the punch at progress <paramref name="t"/>: a sine of <paramref name="vibrato"/> half waves under a linear fade, the backward halves scaled by <paramref name="elasticity"/>; 0 at both ends.</summary>
    public static float Swing(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        var wave = MathF.Sin(MathF.PI * vibrato * t);
        if (wave < 0f)
            wave *= elasticity;
        return wave * (1f - t);
    }

    protected override void Begin() => StartValue = getter();

    protected override void Apply(float easedProgress) =>
        setter(easedProgress >= 1f ? StartValue : StartValue + (Punch * Swing(easedProgress, Vibrato, Elasticity)));
}
