using System.Numerics;
using _Wickerby.Scripts.Id;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A thrown axe. It flies up from the hero, its tree chases the monsters of its queue in turn and then flies
/// it back to the hero, where it returns to its pool. Touching the level empties the queue, so it turns back.
/// It deals no damage: no hit path receives an axe, so of its bullet answers only the knockback is given.
/// </summary>
public sealed class ThrownAxe : Component, IPoolable, IDisposable, IBullet, ITriggerListener
{
    /// <summary>Closer than this to a target or the hero (units) counts as reached.</summary>
    public const float ArrivalDistance = 1f;

    public PhysicsBody rb2d = null!;
    public Collider col2D = null!;
    public BehaviourTreeOwner bto = null!;
    public float chaseSpeed = 20f;
    public float turnSpeed = 20f;
    public Transform rotateTarget = null!;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 360f;

    public readonly Queue<FightingGameActor> targets = new();

    private IMemoryPool? _memoryPool;
    private AxeRegistry? _axeRegistry;
    private MonsterRegistry? _monsterRegistry;
    private PlayerMovementController? _owner;
    private bool _hasBeenDisposed = true;

    public PhysicsBody Rb2d => rb2d;

    public float ChaseSpeed => chaseSpeed;

    public float TurnSpeed => turnSpeed;

    public bool HasBeenDisposed => _hasBeenDisposed;

    public void Construct(AxeRegistry axeRegistry, MonsterRegistry monsterRegistry)
    {
        _axeRegistry = axeRegistry;
        _monsterRegistry = monsterRegistry;
    }

    /// <summary>The origin is where the thrower put the axe; the axe itself does not use it.</summary>
    public void Init(PlayerMovementController owner, Vector3 origin)
    {
        _owner = owner;
        bto.Enabled = true;
        rb2d.Velocity = Vector2.UnitY * chaseSpeed;
        targets.Clear();
        col2D.Enabled = true;
        if (_monsterRegistry is { } registry)
        {
            foreach (var monster in registry.Items)
                targets.Enqueue(monster);
        }
    }

    public bool IsCurrentTargetAlive() => targets.Count > 0 && targets.Peek().hp > 0f;

    public FightingGameActor? PeekTarget() => targets.Count > 0 ? targets.Peek() : null;

    public void ChaseNextTarget()
    {
        if (targets.Count > 0)
            targets.Dequeue();
    }

    public bool HasNoEnemiesLeft() => targets.Count == 0;

    public PlayerMovementController? GetOwner() => _owner;

    public void Finish() => Dispose();

    /// <summary>Turns the flight toward <paramref name="goal"/> by at most the turn speed this frame, at the chase speed.</summary>
    public void SteerTowards(Vector3 goal)
    {
        var velocity = rb2d.Velocity;
        var current = velocity.LengthSquared() > 1e-8f ? Vector2.Normalize(velocity) * chaseSpeed : Vector2.Zero;
        var toGoal = new Vector2(goal.X, goal.Y) - rb2d.Position;
        var desired = toGoal.LengthSquared() > 1e-8f ? Vector2.Normalize(toGoal) * chaseSpeed : current;
        var change = desired - current;
        var step = turnSpeed * Time.DeltaTime;
        rb2d.Velocity = change.Length() <= step ? desired : current + (Vector2.Normalize(change) * step);
    }

    public bool IsCloserThan(Vector3 point, float distance) =>
        Vector2.Distance(rb2d.Position, new Vector2(point.X, point.Y)) < distance;

    public override void OnUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -rotationSpeed * GameMath.Deg2Rad * Time.DeltaTime);
        rotateTarget.LocalRotation = Quaternion.Normalize(rotateTarget.LocalRotation * turn);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LayerConstants.Level)
            return;
        col2D.Enabled = false;
        targets.Clear();
    }

    public void OnTriggerExit(Collider other)
    {
    }

    public void OnSpawned(IMemoryPool pool)
    {
        _hasBeenDisposed = false;
        _memoryPool = pool;
    }

    public void OnDespawned()
    {
        _memoryPool = null;
        bto.Enabled = false;
        targets.Clear();
        _owner = null;
        _axeRegistry?.RemoveItem(this);
    }

    public void Dispose()
    {
        if (_hasBeenDisposed)
            return;
        _hasBeenDisposed = true;
        _memoryPool?.Despawn(this);
    }

    public bool RollForCriticalHit() => throw new NotImplementedException();

    public float GetCriticalDamageBonusMultiplier() => throw new NotImplementedException();

    public bool RollForInstaKill() => throw new NotImplementedException();

    public float GetRangedDamage() => throw new NotImplementedException();

    public HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds() => throw new NotImplementedException();

    public float GetChainShotDamageFalloffMultiplier() => throw new NotImplementedException();

    public float GetPiercingShotDamageFalloffMultiplier() => throw new NotImplementedException();

    public float GetBulletWallBounceDamageFalloffMultiplier() => throw new NotImplementedException();

    public float GetKnockbackPower() => 0f;

    /// <summary>The axes' pool (five, warm from the run's start).</summary>
    public sealed class AxeFactory : PlaceholderFactory<ThrownAxe>
    {
    }
}
