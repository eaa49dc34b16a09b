using System.Numerics;
using _Wickerby.Scripts.Utils;
using Engine.Injection.Factories;
using Engine.Rendering;

namespace _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;

/// <summary>
/// A short lightning arc from a shock's centre to a monster it hurt, wobbling along its line. It lives
/// <see cref="LifeTime"/> seconds, or until its target dies. The wobble runs along the line's own
/// direction with only x negated: a look, not a perpendicular.
/// </summary>
public sealed class ShockEffectArm : PoolableSceneObject, IWorldDrawable
{
    public const float LifeTime = 0.2f;
    public const int PointCount = 8;

    public string audio = "Play_Shock_Arc";
    public Color color = Color.FromHex("#9fd8ff");
    public float width = 0.18f;
    private readonly Vector3[] _points = new Vector3[PointCount];
    private Vector3 _start;
    private Vector3 _end;
    private Vector3 _dir;
    private Vector3 _opDir;
    private float _upTime;
    private FightingGameActor? _target;

    public int DrawOrder => 320;

    public IReadOnlyList<Vector3> Points => _points;

    public FightingGameActor? Target => _target;

    public void Init(ShockEffectCenter centre, FightingGameActor target)
    {
        _target = target;
        _start = centre.Transform.Position + new Vector3(0f, 0f, -1f);
        _end = target.targetPosition + new Vector3(0f, 0f, -1f);
        _dir = Vector3.Normalize(_end - _start);
        _opDir = new Vector3(-_dir.X, _dir.Y, _dir.Z);
        _upTime = 0f;
        for (var i = 0; i < PointCount; i++)
            _points[i] = Vector3.Lerp(_start, _end, Math.Clamp(i / (float)(PointCount - 1), 0f, 1f));
        Runtime.Audio.PostEvent(audio, SceneObject);
    }

    public override void OnUpdate()
    {
        if (!IsSpawned)
            return;
        for (var i = 0; i < PointCount; i++)
        {
            var t = i / (float)(PointCount - 1);
            var offset = t < 0.001f || t > 0.9999f ? Vector3.Zero : MathF.Sin(i + (Time.Time * 20f)) * _opDir;
            _points[i] = Vector3.Lerp(_start, _end, Math.Clamp(t, 0f, 1f)) + offset;
        }

        _upTime += Time.DeltaTime;
        if (_upTime > LifeTime || _target is null || !_target.IsAlive())
        {
            _target = null;
            Dispose();
        }
    }

    public void Draw(IRenderer renderer)
    {
        for (var i = 1; i < PointCount; i++)
        {
            var a = new Vector2(_points[i - 1].X, _points[i - 1].Y);
            var b = new Vector2(_points[i].X, _points[i].Y);
            renderer.Line(a, b, width * 2.2f, color with { a = 0.35f });
            renderer.Line(a, b, width, color);
        }
    }

    public new class Factory : PlaceholderFactory<ShockEffectArm>
    {
    }
}
