using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection.Pools;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// A splash that hurts once: its trigger is live for exactly the first physics step after the spawn and off
/// from the second, so only what it overlaps then is hurt, and only what can see the payload's point through
/// the level. Like the bullets, the trigger stays out of the solver and tests its own circle; its enters go
/// through the world. The payload goes back to its pool when its particles stop.
/// </summary>
public sealed class SplashDamagePayload : ParticleSystemPayload, ISplashDamageProvider, ITriggerListener
{
    public const float DefaultSplashBaseDamage = 20f;

    public float _splashBaseDamage = DefaultSplashBaseDamage;
    public CircleCollider? _collider2D;

    // One buffer per thread: runs simulated side by side on other threads must not share it.
    [ThreadStatic]
    private static Collider[]? found;

    private static Collider[] Found => found ??= new Collider[8];
    private readonly TriggerOverlaps _touching = new(Found, 4);
    private DamageManager? _damageManager;
    private WorldManager? _worldManager;
    private LineOfSightManager? _lineOfSightManager;
    private float _splashDamageModifier = 1f;
    private bool _hasJustBeenActivated;
    private bool _triggerLive;

    public void Construct(
        [Engine.Injection.InjectOptional] DamageManager? damageManager,
        [Engine.Injection.InjectOptional] WorldManager? worldManager,
        [Engine.Injection.InjectOptional] LineOfSightManager? lineOfSightManager)
    {
        _damageManager = damageManager;
        _worldManager = worldManager;
        _lineOfSightManager = lineOfSightManager;
    }

    /// <summary>
    /// True from the spawn until the end of the first physics step after it. The collider itself stays
    /// enabled on its unsimulated body: switching it would rebuild its shapes in the physics library on every
    /// spawn, and the splash finds what it touches with its own query.
    /// </summary>
    public bool IsTriggerLive => _triggerLive && _collider2D is not null && IsActive;

    public override void OnSpawned(IMemoryPool pool)
    {
        base.OnSpawned(pool);
        _hasJustBeenActivated = true;
        _triggerLive = true;
        _splashDamageModifier = _worldManager?.CurrentLevel?.GetDifficulty()?.MonsterModifiers.splashDamage ?? 1f;
    }

    public override void OnDespawned()
    {
        Leave();
        base.OnDespawned();
    }

    public override void OnPhysicsStep()
    {
        if (!IsActive || _collider2D is null)
            return;
        if (_hasJustBeenActivated)
        {
            var world = PhysicsWorld.Of(Runtime);
            var mask = world.Matrix.MaskOf(SceneObject.Layer) & (LayerConstants.PlayerMask | LayerConstants.LevelDestructiblePlatformsMask);
            _touching.Find(world, _collider2D, Transform.Position2D + _collider2D.Offset, _collider2D.Radius, mask);
        }
        else if (_triggerLive)
        {
            Leave();
            _triggerLive = false;
        }

        _hasJustBeenActivated = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsActive || _damageManager is null)
            return;
        var from = Transform.Position2D;
        if (LayerHelper.IsPlayer(other.SceneObject))
        {
            if (other.SceneObject.GetComponentInParent<IPlayerView>() is { } hero && (_lineOfSightManager?.HasLineOfSightToPlayer(from) ?? true))
                _damageManager.HandlePlayerReceiveSplashDamage(hero.PlayerMovementController, this);
        }
        else if (LayerHelper.IsDestructiblePlatform(other.SceneObject))
        {
            if (other.SceneObject.GetComponentInParent<FightingGameActor>() is { } tileActor && (_lineOfSightManager?.HasLineOfSightToTileActor(from, other) ?? true))
                _damageManager.HandleTileActorReceivedSplashDamage(tileActor, this);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    public float GetSplashDamage() => _splashBaseDamage * _splashDamageModifier;

    public Vector3 GetSplashDamageOrigin() => Transform.Position;

    private void Leave()
    {
        if (_touching.Count > 0 && _collider2D is not null)
            _touching.LeaveAll(PhysicsWorld.Of(Runtime), _collider2D);
    }
}
