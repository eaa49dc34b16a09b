using System.Numerics;
using Engine.Effects;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A pooled bullet impact. It plays its particles when spawned and goes back to its pool, once, when they
/// stop. Drawn from the particles' timing: a ring that grows and fades, and for a monster hit a bright core
/// and sparks thrown back along the shot.
/// </summary>
public sealed class MonoEffect : Component, IPoolable, IDisposable, IParticleStoppedListener, IWorldDrawable
{
    public float ringRadius = 1.1f;
    public bool sparks = true;

    /// <summary>Ring width, core and sparks of the weapon's look.</summary>
    public ShotLook look = new();

    private IMemoryPool? _memoryPool;
    private bool _hasBeenDisposed;
    private ParticleEffect? particles;

    /// <summary>The shot's direction at the impact (the sparks fly back along it).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitX;

    public bool IsSpawned => _memoryPool is not null;

    public int DrawOrder => 400;

    public override void OnCreate() => particles = SceneObject.GetComponent<ParticleEffect>();

    public void OnSpawned(IMemoryPool pool)
    {
        _hasBeenDisposed = false;
        _memoryPool = pool;
        particles ??= SceneObject.GetComponent<ParticleEffect>();
        particles?.Play();
    }

    public void OnDespawned() => _memoryPool = null;

    public void OnParticleSystemStopped(ParticleEffect effect) => Dispose();

    public void Dispose()
    {
        if (_hasBeenDisposed)
            return;
        _memoryPool?.Despawn(this);
        _hasBeenDisposed = true;
    }

    public void Draw(IRenderer renderer)
    {
        if (!IsSpawned || particles is not { IsPlaying: true } p)
            return;
        float t = Math.Clamp(p.Time / MathF.Max(p.Duration, 0.0001f), 0f, 1f);
        var position = Transform.Position2D;
        var faded = p.StartColor.WithAlpha(1f - t);
        float radius = ringRadius * (0.3f + (0.7f * t));
        float width = MathF.Min(look.impactRingWidth * (1f - (0.5f * t)), radius);
        renderer.StrokeRing(position, radius - width, radius, faded);
        if (!sparks)
            return;
        renderer.FillCircle(position, look.impactCoreRadius * (1f - t), Color.White.WithAlpha(1f - t));
        for (int i = -1; i <= 1; i++)
        {
            var spark = Rotate(-Direction, i * 0.6f) * ((look.sparkLength * 0.33f) + (look.sparkLength * t));
            renderer.Line(position + (spark * 0.5f), position + spark, look.sparkWidth, faded);
        }
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    public sealed class Factory : PlaceholderFactory<MonoEffect>
    {
    }
}
