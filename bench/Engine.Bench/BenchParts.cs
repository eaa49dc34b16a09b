using System.Collections;
using System.Numerics;
using Engine.Injection.Pools;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Bench;

/// <summary>Updates its position every frame.</summary>
internal sealed class Mover : Component
{
    private float phase;

    public override void OnUpdate()
    {
        phase += Time.DeltaTime;
        var p = Transform.LocalPosition;
        p.X = MathF.Sin(phase);
        Transform.LocalPosition = p;
    }
}

/// <summary>Moves like <see cref="Mover"/> and draws itself (a monster, a coin).</summary>
internal sealed class DrawnMover : Component, IWorldDrawable
{
    private float phase;

    public int DrawOrder => 0;

    public override void OnUpdate()
    {
        phase += Time.DeltaTime;
        var p = Transform.LocalPosition;
        p.X = MathF.Sin(phase);
        Transform.LocalPosition = p;
    }

    public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0f, 0f, 1f, 1f), Color.White);
}

/// <summary>An empty component that routines hang off.</summary>
internal sealed class Host : Component
{
}

/// <summary>Owns one routine waiting for a long time.</summary>
internal sealed class RoutineOwner : Component
{
    private static readonly WaitSeconds LongWait = new(1e9f);

    public override void OnEnable() => StartRoutine(Waiting());

    private static IEnumerator Waiting()
    {
        yield return LongWait;
    }
}

/// <summary>Has a first-frame callback and an update.</summary>
internal sealed class Starter : Component
{
    public int Started;

    public override void OnStart() => Started++;

    public override void OnUpdate()
    {
    }
}

/// <summary>Destroys its own object in its first update.</summary>
internal sealed class SelfDestroyer : Component
{
    public override void OnUpdate() => SceneObject.Destroy();
}

/// <summary>Only draws (the rest of a busy room).</summary>
internal sealed class Drawn : Component, IWorldDrawable
{
    public int DrawOrder => 0;

    public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0f, 0f, 1f, 1f), Color.White);
}

/// <summary>A pooled object that moves and draws, like a bullet or a coin.</summary>
internal sealed class Bullet : Component, IWorldDrawable, IPoolable
{
    private Vector3 velocity = new(3f, 0f, 0f);

    public int DrawOrder => 10;

    public override void OnUpdate() => Transform.LocalPosition += velocity * Time.DeltaTime;

    public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0f, 0f, 0.2f, 0.2f), Color.White);

    public void OnSpawned(IMemoryPool pool)
    {
    }

    public void OnDespawned()
    {
    }

    public sealed class Pool : MemoryPool<Bullet>
    {
    }
}
