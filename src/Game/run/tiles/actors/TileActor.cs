using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using Engine.Effects;
using Engine.Injection.Pools;
using Engine.Mathematics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A destructible block on one cell of a room. While it lives the room's tile grid counts its cell as a
/// solid tile (through <see cref="TileActorRegistry"/>). Hits wobble its visual (the first child, never the
/// actor itself) and switch it to the damaged look; at 0 hit points it leaves its payload, if any, and goes
/// back to its pool, which frees the cell. Its hit operations live in TileActor.Hits.cs.
/// </summary>
public sealed partial class TileActor : FightingGameActor, IPoolable, IDisposable
{
    public const string NoGridMessage = "has no grid! is Despawned: ";

    public TileActorId tileActorId = null!;
    public TileActorBaseDifficulty baseDifficulty = new();
    public ParticleEffect? onBulletHitParticleEffect;
    public SceneObject? fullHpTile;
    public SceneObject? damagedTile;
    public bool hasOnKilledPayload;
    public PayloadId? onKilledPayload;

    private bool _isDespawned;
    private TileActorRegistry? _tileActorRegistry;
    private IMemoryPool? _memoryPool;
    private float _maxHp = 1f;
    private PayloadSpawner? _payloadSpawner;

    /// <summary>Raised once as the actor leaves play (destroyed or despawned); its handlers are dropped then.</summary>
    public event Action<TileActor>? onKilled;

    public TileActorId TileActorId => tileActorId;

    public bool IsDespawned => _isDespawned;

    /// <summary>The object that wobbles: the actor's first child.</summary>
    public Transform? Visual => Transform.Children.Count > 0 ? Transform.Children[0] : null;

    public void Construct(
        TileActorRegistry tileActorRegistry,
        [Engine.Injection.InjectOptional] DamageManager? damageManager,
        [Engine.Injection.InjectOptional] PayloadSpawner? payloadSpawner)
    {
        _tileActorRegistry = tileActorRegistry;
        _damageManager = damageManager;
        _payloadSpawner = payloadSpawner;
    }

    /// <summary>The cell the actor fills: the grid cell one unit above its foot, or null (logged) without a grid.</summary>
    public Vector3Int? GetTilePosition()
    {
        if (_tileManager?.Grid is not { } grid)
        {
            Runtime.Log.Error(Name + NoGridMessage + _isDespawned + ", hp: " + hp);
            return null;
        }

        return grid.WorldToCell(Transform.Position + new Vector3(0f, 1f, 0f));
    }

    public void SnapToSpawnPosition(Transform spawnLocation) => Transform.Position = spawnLocation.Position;

    public void ApplyDifficulty(TileActorDifficultyModifiers modifiers)
    {
        _maxHp = baseDifficulty.hp * modifiers.hp;
        hp = _maxHp;
    }

    /// <summary>Claims the actor's cell; false when another live actor already holds it.</summary>
    public bool RegisterGridLocation() => _tileActorRegistry?.RegisterLocation(this) ?? false;

    public void OnSpawned(IMemoryPool pool)
    {
        fullHpTile?.SetActive(true);
        damagedTile?.SetActive(false);
        if (Visual is { } visual)
        {
            Engine.Tweening.TweenTargets.Kill(visual.SceneObject);
            visual.LocalPosition = Vector3.Zero;
        }

        _tileActorRegistry?.AddItem(this);
        _isDespawned = false;
        _memoryPool = pool;
        isEntryComplete = true;
    }

    public void Dispose()
    {
        if (_isDespawned)
            return;
        _isDespawned = true;
        (_memoryPool ?? throw new InvalidOperationException($"\"{Name}\" was not spawned by a pool.")).Despawn(this);
    }

    public void OnDespawned()
    {
        onKilled?.Invoke(this);
        onKilled = null;
        _tileActorRegistry?.RemoveItem(this);
        _memoryPool = null;
        _tileManager = null;
    }

    /// <summary>Drops every kill handler, so leaving play afterwards tells no one (a room's clean-up).</summary>
    public void ClearKilledHandlers() => onKilled = null;

    public override float GetFacingModifier() => 0f;

    public override bool RollForDodge() => false;

    public override float GetDefense() => 0f;

    public override float GetBaseDefenseMultiplier() => 0f;

    public override float GetMaxHitPoints() => _maxHp;

    public override float GetDamageResistance() => 0f;

    public override float GetBulletDamageResistance() => 0f;

    public override float GetSplashDamageResistance() => 0f;

    public override float GetMeleeDamageResistance() => 0f;

    public override bool CanReceiveDamage() => true;

    public override void SetLevelCollisionEnabled(bool enabled) => throw new NotImplementedException("A tile actor has no level collision to switch.");

    public override void MoveBehaviourTreeOwnerBackInUpdateQueue()
    {
    }

    /// <summary>Blocks do not burn or bleed.</summary>
    public override void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting)
    {
    }

    public override bool IsImmuneToHeadShots() => true;

    public override void SetIgnoreOneWayPlatforms(bool ignore) => throw new NotImplementedException("A tile actor stands on no platforms.");
}
