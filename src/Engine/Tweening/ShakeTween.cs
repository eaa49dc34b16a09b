using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// A shake as a tween: the value follows a <see cref="ShakeMotion"/> around the value it had when the tween
/// began, drawing from the runtime's generator, linear, and ends exactly at its start. No snapping. Made with
/// <see cref="TweenShakes"/>.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private ShakeMotion motion;

    internal ShakeTween(Engine.Runtime.Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, SceneObject? target)
        : base(runtime, duration, target)
    {
        motion = new ShakeMotion(duration, strength, vibrato, randomness, fadeOut);
        this.getter = getter;
        this.setter = setter;
        SetEase(Ease.Linear);
    }

    public Vector3 Strength => motion.Strength;

    public int Vibrato => motion.Vibrato;

    public float Randomness => motion.Randomness;

    public bool FadeOut => motion.FadeOut;

    public Vector3 StartValue { get; private set; }

    protected override void Begin()
    {
        StartValue = getter();
        motion.Begin(Runtime.Random);
    }

    protected override void Apply(float easedProgress) => setter(StartValue + motion.Offset(easedProgress, Runtime.Random));
}
