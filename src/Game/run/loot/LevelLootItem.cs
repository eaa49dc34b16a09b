using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Effects;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// A pickup in a room: a coin, an item or a stack of a currency. It lies as a solid body under gravity that
/// ignores the hero's hit box until the room is cleared; then it is a trigger that flies at the hero's
/// target point (<see cref="FlightSpeed"/> on every physics step) and goes back to its pool on contact.
/// It is in the loot registry from its spawn to its despawn.
/// </summary>
public sealed partial class LevelLootItem : Component, IPoolable, IDisposable, ITriggerListener
{
    /// <summary>Units per second towards the hero while flying.</summary>
    public const float FlightSpeed = 75f;

    public Collider _myHitShape2D = null!;
    public PhysicsBody _myBody2D = null!;
    public TrailRenderer? _trail;

    /// <summary>The template's own gravity scale: every use starts from it (reuse must not compound the spread).</summary>
    public float templateGravityScale = 1f;

    private IMemoryPool? _memoryPool;
    private bool _isBeingPickedUp;
    private IPlayerView? _playerView;
    private LevelLootItemManager? _levelLootManager;
    private LootRegistry? _lootRegistry;

    public bool IsBeingPickedUp => _isBeingPickedUp;

    public bool IsSpawned => _memoryPool is not null;

    public LevelLootItemEquipable? Equipable => SceneObject.GetComponent<LevelLootItemEquipable>();

    /// <summary>The manager is not injected: its pools fill while it is made, so it hands itself over at each spawn.</summary>
    public void Construct(LootRegistry lootRegistry, IPlayerView playerView)
    {
        _lootRegistry = lootRegistry;
        _playerView = playerView;
    }

    public void SetManager(LevelLootItemManager levelLootManager) => _levelLootManager = levelLootManager;

    public void OnDespawned()
    {
        _lootRegistry?.RemoveItem(this);
        _memoryPool = null;
    }

    public void OnSpawned(IMemoryPool pool)
    {
        SetPickupable(false);
        _lootRegistry?.AddItem(this);
        _memoryPool = pool;
    }

    /// <summary>Back to the pool; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_memoryPool is not { } pool)
            return;
        _memoryPool = null;
        pool.Despawn(this);
    }

    public void SetPickupable(bool isPickupable)
    {
        if (_playerView?.hitbox2D is { } hitbox)
            PhysicsWorld.Of(Runtime).IgnoreCollision(_myHitShape2D, hitbox, !isPickupable);
        _myHitShape2D.IsTrigger = isPickupable;
        _isBeingPickedUp = isPickupable;
        if (_trail is not null)
            _trail.Emitting = isPickupable;
    }

    public void FlyToPlayer() => SetPickupable(true);

    /// <summary>Puts the pickup at a point with a fresh velocity; the gravity scale is the template's times the factor.</summary>
    public void Launch(Vector3 position, Vector2 velocity, float gravityFactor = 1f)
    {
        Transform.Position = position;
        _myBody2D.Teleport(new Vector2(position.X, position.Y));
        _myBody2D.GravityScale = templateGravityScale * gravityFactor;
        _myBody2D.Velocity = velocity;
        _myBody2D.WakeUp();
    }

    public override void OnPhysicsStep()
    {
        if (!_isBeingPickedUp || _playerView is null)
            return;
        var to = _playerView.PlayerMovementController.targetPosition - Transform.Position;
        var flat = new Vector2(to.X, to.Y);
        _myBody2D.Velocity = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) * FlightSpeed : Vector2.Zero;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!_isBeingPickedUp || _memoryPool is null || _playerView is null)
            return;
        if (ReferenceEquals(other, _playerView.hitbox2D) || other.SceneObject.GetComponent<IPlayerView>() is not null)
            _levelLootManager?.OnPlayerCollidesWithPickupItem(_playerView, this);
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
