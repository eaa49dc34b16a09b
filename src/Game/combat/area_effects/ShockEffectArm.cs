using System.Numerics;
using _Wickerby.Scripts.Utils;
using Engine.Effects;
using Engine.Injection.Factories;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;

/// <summary>
/// A short lightning arc from a shock's centre to a monster it hurt, wobbling along its line. It lives
/// <see cref="LifeTime"/> seconds, or until its target dies. The wobble runs along the line's own
/// direction with only x negated: a look, not a perpendicular. Its line renderer, on the same object, holds
/// <see cref="PointCount"/> points; the first and last stay on the centre and the target.
/// </summary>
public sealed class ShockEffectArm : PoolableSceneObject
{
    public const float LifeTime = 0.2f;
    public const int PointCount = 8;
    public const float LineWidth = 0.22f;
    public const int LineDrawOrder = 320;

    /// <summary>Radians per second the wobble runs along the arc.</summary>
    public const float WobbleRate = 20f;

    public static readonly Color LineColor = Color.FromHex("#bfe6ff");

    public string audio = "Play_Shock_Arc";
    public LineRenderer? _lineRenderer;
    private Vector3 _start;
    private Vector3 _end;
    private Vector3 _dir;
    private Vector3 _opDir;
    private float _upTime;
    private FightingGameActor? _target;

    /// <summary>The arc's points as drawn.</summary>
    public ReadOnlySpan<Vector3> Points => Line.Positions;

    private LineRenderer Line => _lineRenderer ?? throw new InvalidOperationException($"\"{Name}\" has no line renderer.");

    public FightingGameActor? Target => _target;

    public void Init(ShockEffectCenter centre, FightingGameActor target)
    {
        _target = target;
        _start = centre.Transform.Position + new Vector3(0f, 0f, -1f);
        _end = target.targetPosition + new Vector3(0f, 0f, -1f);
        _dir = Vector3.Normalize(_end - _start);
        _opDir = new Vector3(-_dir.X, _dir.Y, _dir.Z);
        _upTime = 0f;
        var line = Line;
        var n = line.PositionCount;
        for (var i = 0; i < n; i++)
            line.SetPosition(i, Vector3.Lerp(_start, _end, Math.Clamp(i / (float)(n - 1), 0f, 1f)));
        Runtime.Audio.PostEvent(audio, SceneObject);
    }

    public override void OnUpdate()
    {
        if (!IsSpawned)
            return;
        var line = Line;
        var n = line.PositionCount;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            var offset = t < 0.001f || t > 0.9999f ? Vector3.Zero : MathF.Sin(i + (Time.Time * WobbleRate)) * _opDir;
            line.SetPosition(i, Vector3.Lerp(_start, _end, Math.Clamp(t, 0f, 1f)) + offset);
        }

        _upTime += Time.DeltaTime;
        if (_upTime > LifeTime || _target is null || !_target.IsAlive())
        {
            _target = null;
            Dispose();
        }
    }

    /// <summary>The pooled arc's template: the arc and its line of <see cref="PointCount"/> points.</summary>
    public static void Build(SceneObject o)
    {
        var line = o.AddComponent(new LineRenderer { PositionCount = PointCount, Width = LineWidth, Color = LineColor, DrawOrder = LineDrawOrder });
        o.AddComponent(new ShockEffectArm { _lineRenderer = line });
    }

    public new class Factory : PlaceholderFactory<ShockEffectArm>
    {
    }
}
