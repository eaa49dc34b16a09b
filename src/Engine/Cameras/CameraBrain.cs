using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Cameras;

/// <summary>
/// Moves the runtime's camera to the live virtual camera of its set after every frame's updates. A change of
/// live camera while the brain is enabled blends over <see cref="BlendTime"/> (centre and zoom eased); one
/// made while it is disabled is a cut. Impulses shake the result and die away: the default one over
/// <see cref="ShakeTime"/> at <see cref="ShakeAmplitude"/>, a source's own over its time at its amplitude. A new
/// impulse takes over unless the running one is still shaking harder.
/// </summary>
public sealed class CameraBrain : Component
{
    public const float BlendTime = 0.6f;
    public const float ShakeTime = 0.35f;
    public const float ShakeAmplitude = 0.35f;

    private readonly List<VirtualCamera> cameras = new();
    private VirtualCamera? live;
    private Camera2D from;
    private float blendLeft;
    private float shakeLeft;
    private float shakeTime = ShakeTime;
    private float shakeAmplitude = ShakeAmplitude;
    private bool cutPending = true;

    public IReadOnlyList<VirtualCamera> Cameras => cameras;

    public VirtualCamera? LiveCamera => live;

    public bool IsBlending => blendLeft > 0f;

    /// <summary>The current shake offset in world units (zero when still).</summary>
    public Vector2 Shake { get; private set; }

    public void Add(VirtualCamera camera) => cameras.Add(camera);

    /// <summary>One kill's shake: it starts at full strength and fades out.</summary>
    public void GenerateImpulse() => GenerateImpulse(ShakeTime, ShakeAmplitude);

    /// <summary>A shake of <paramref name="amplitude"/> world units that fades out over <paramref name="duration"/> seconds.</summary>
    public void GenerateImpulse(float duration, float amplitude)
    {
        if (!(duration > 0f) || !(amplitude > 0f) || CurrentShakeStrength > amplitude)
            return;
        (shakeLeft, shakeTime, shakeAmplitude) = (duration, duration, amplitude);
    }

    /// <summary>How far the running impulse shakes now (0 when still).</summary>
    public float CurrentShakeStrength => shakeLeft > 0f ? shakeAmplitude * (shakeLeft / shakeTime) : 0f;

    public override void OnDisable() => cutPending = true;

    public override void OnLateUpdate()
    {
        var next = Pick();
        var screen = Runtime.Camera.Offset * 2f;
        // A camera going live, or one after a cut, has no previous frame for its extensions to damp from.
        var deltaTime = next == live && !cutPending ? Time.DeltaTime : -1f;
        if (next is null || next.ComputeView(screen, deltaTime) is not { } wanted)
            return;
        if (next != live)
        {
            if (cutPending || live is null)
                blendLeft = 0f;
            else
            {
                from = Runtime.Camera;
                blendLeft = BlendTime;
            }

            live = next;
        }

        cutPending = false;
        var view = wanted;
        if (blendLeft > 0f)
        {
            blendLeft = MathF.Max(0f, blendLeft - Time.DeltaTime);
            var t = 1f - (blendLeft / BlendTime);
            t = t * t * (3f - (2f * t));
            view = new Camera2D(Vector2.Lerp(from.Target, wanted.Target, t), from.Zoom + ((wanted.Zoom - from.Zoom) * t), wanted.Offset);
        }

        Shake = Vector2.Zero;
        if (shakeLeft > 0f)
        {
            shakeLeft = MathF.Max(0f, shakeLeft - Time.DeltaTime);
            var strength = CurrentShakeStrength;
            var phase = Time.Time * 60f;
            Shake = new Vector2(MathF.Sin(phase * 1.7f), MathF.Cos(phase * 2.3f)) * strength;
        }

        Runtime.Camera = new Camera2D(view.Target + Shake, view.Zoom, view.Offset);
    }

    private VirtualCamera? Pick()
    {
        VirtualCamera? best = null;
        foreach (var c in cameras)
        {
            if (!c.IsActiveAndEnabled || c.Priority <= 0)
                continue;
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.RaisedAt > best.RaisedAt))
                best = c;
        }

        return best;
    }
}
