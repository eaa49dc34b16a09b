using System.Numerics;
using Engine.Behaviour;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A live monster of a run, pooled per template. It is spawned by its pool (hit points from the last
/// difficulty applied, into the registry, tree restarted), placed and scaled by its spawn point, takes every
/// kind of hit through its own entries, and dies once: death effects, loot, explode sound, then its on-killed
/// payload where its target point is and back to the pool, whose despawn raises the kill event exactly once
/// and drops every kill subscriber. Its weapons sit on children of "Weapons" and its own timed shots are
/// <see cref="_fireConfig"/>.
/// </summary>
public sealed partial class MonsterActorFacade : FightingGameActor, IMonsterActorFacade, IPoolable, IDisposable, ITriggerListener, ICollisionListener
{
    public const float ShockImmunityDuration = 0.1f;
    public const float PositionSnapDrop = 1.5f;
    public const float MonsterCollisionDamage = 5f;
    public const float TileCollisionDamage = 2f;

    public MonsterId? _monsterId;
    public MonsterDifficultyBaseline _baseDifficulty = MonsterDifficultyBaseline.ForNewMonster();
    public SpawnPointSnapMode _spawnPointSnapMode;
    public FacingProvider _facingProvider;
    public bool _isImmuneToHeadShots;
    public bool _isImmuneToKnockback;
    public bool _crushesDestructibleTiles;
    public bool isFlying;
    public bool hasOnKilledPayload;
    public _Wickerby.Data.Id.PayloadId? onKilledPayload;
    public MonsterSounds sounds = new();
    public PhysicsBody? body2D;
    public Collider? worldCollider;
    public Collider? actorCollider;
    public MonsterView? monsterView;
    public MonsterShapeView? view;
    public Character.LegacyCharacterView? legacyCharacterView;

    private readonly Queue<MonsterKnockback> _monsterKnockbacks = new();
    private MonsterRegistry? _monsterRegistry;
    private IPlayerView? _playerView;
    private DeathAreaOfEffectManager? _deathAreaOfEffectManager;
    private LootDropManager? _lootDropManager;
    private Bullet.Payload.PayloadSpawner? _payloadSpawner;
    private IMemoryPool? _memoryPool;
    private MonsterDifficultyModifier _monsterDifficultyModifiers = new();
    private float _meleeDamage = 33f;
    private float _rangedDamage = 33f;
    private float _maxHp = 100f;
    private float _lastShockTime = float.NegativeInfinity;
    private float spawnTime;
    private bool _isDespawned;

    // The body's gravity scale as authored, read at the first spawn: a leap may change it, a despawn puts it back.
    private float? _restGravityScale;
    private bool _isSummoned;
    private readonly List<Action<MonsterActorFacade>> _killListeners = new(8);

    /// <summary>
    /// Once per life: at the kill every listener is called, then all are forgotten. Listeners sit in a list
    /// instead of a combined delegate, since every spawn and summon subscribes again and combining would make
    /// garbage each time; adding during the call is not called and is forgotten with the rest.
    /// </summary>
    public event Action<MonsterActorFacade>? _onKilled
    {
        add
        {
            if (value is not null)
                _killListeners.Add(value);
        }

        remove
        {
            if (value is not null && _killListeners.LastIndexOf(value) is >= 0 and var i)
                _killListeners.RemoveAt(i);
        }
    }

    public event Action<MonsterActorFacade>? onSpawned;

    public event Action<Collider>? onOverlapEnter;

    public event Action<CollisionInfo>? onContactEnter;

    public float lastKnockbackTime { get; set; } = float.NegativeInfinity;

    public string MonsterIdName => _monsterId is null ? "None" : _monsterId.name;

    public MonsterId? MonsterId => _monsterId;

    public bool CrushesDestructibleTiles => _crushesDestructibleTiles;

    public bool crushesDestructibleTiles => _crushesDestructibleTiles;

    public Collider? WorldCollider => worldCollider;

    public Collider? BulletCollider => actorCollider;

    public PhysicsBody? Body2D => body2D;

    public MonsterView? MonsterView => monsterView;

    public Queue<MonsterKnockback> MonsterKnockbacks => _monsterKnockbacks;

    public float AliveTime => Time.Time - spawnTime;

    public bool IsDespawned => _isDespawned;

    public bool IsSummoned => _isSummoned;

    public bool IsSpawned => _memoryPool is not null;

    public Engine.Behaviour.Blackboard? Blackboard => blackboard ??= behaviourTreeOwner?.Blackboard;

    public MonsterDifficultyModifier DifficultyModifiers => _monsterDifficultyModifiers;

    /// <summary>Services a run may lack (a test room without a hero or loot) are simply left out.</summary>
    public void Construct(
        MonsterRegistry monsterRegistry,
        [Engine.Injection.InjectOptional] IPlayerView? playerView,
        [Engine.Injection.InjectOptional] DamageManager? damageManager,
        [Engine.Injection.InjectOptional] DeathAreaOfEffectManager? deathAreaOfEffectManager,
        [Engine.Injection.InjectOptional] LootDropManager? lootDropManager,
        [Engine.Injection.InjectOptional] Bullet.MonsterBulletSpawner? bulletSpawner,
        [Engine.Injection.InjectOptional] LineOfSightManager? lineOfSightManager,
        [Engine.Injection.InjectOptional] Bullet.Payload.PayloadSpawner? payloadSpawner)
    {
        _payloadSpawner = payloadSpawner;
        _monsterRegistry = monsterRegistry;
        _playerView = playerView;
        _damageManager = damageManager;
        _deathAreaOfEffectManager = deathAreaOfEffectManager;
        _lootDropManager = lootDropManager;
        _fireConfig.Init(this, bulletSpawner, lineOfSightManager);
    }

    public void OnSpawned(IMemoryPool pool)
    {
        spawnTime = Time.Time;
        _monsterRegistry?.AddItem(this);
        _memoryPool = pool;
        hp = GetMaxHitPoints();
        healthbar?.SetHpInstantly(hp, hp);
        isEntryComplete = false;
        _isDespawned = false;
        _fireConfig.Reset();
        if (body2D is not null)
            _restGravityScale ??= body2D.GravityScale;
        if (Blackboard is { } blackboard && _playerView is not null)
            blackboard.Set("playerView", _playerView);
        if (behaviourTreeOwner is not null)
        {
            behaviourTreeOwner.Enabled = true;
            behaviourTreeOwner.Restart();
        }

        onSpawned?.Invoke(this);
    }

    public void SnapToSpawnPosition(Transform spawn)
    {
        var at = spawn.Position;
        switch (_spawnPointSnapMode)
        {
            case SpawnPointSnapMode.Position:
                Transform.Position = at - new Vector3(0f, PositionSnapDrop, 0f);
                break;
            case SpawnPointSnapMode.WorldColliderBottom:
                var extentY = worldCollider?.Bounds.Extents.Y ?? 0f;
                var offsetY = worldCollider?.Offset.Y ?? 0f;
                Transform.Position = new Vector3(at.X, at.Y + extentY + offsetY, at.Z);
                break;
        }
    }

    public void OnEntryComplete()
    {
        isEntryComplete = true;
        monsterView?.MonsterAudio?.OnEntryComplete();
    }

    public void ApplyDifficulty(MonsterDifficultyModifier modifiers)
    {
        _monsterDifficultyModifiers = modifiers;
        _maxHp = _baseDifficulty.hp * modifiers.hp;
        hp = _maxHp;
        healthbar?.SetHpInstantly(hp, hp);
        _meleeDamage = _baseDifficulty.meleeDamage * modifiers.meleeDamage;
        _rangedDamage = _baseDifficulty.rangedDamage * modifiers.rangedDamage;
        if (Blackboard is not { } blackboard)
            return;
        blackboard.Set("myAttackCooldownTime", _baseDifficulty.fireCooldown * modifiers.fireCooldown);
        if (blackboard.HasVariable("squadCooldownTime"))
            blackboard.Set("squadCooldownTime", _baseDifficulty.globalFireCooldown * modifiers.globalFireCooldown);
    }

    public void Dispose()
    {
        _isDespawned = true;
        HandleDeadMansSwitchWeapons();
        // The wobble is cleared as the pool takes the monster back.
        if (behaviourTreeOwner is not null)
        {
            behaviourTreeOwner.StopBehaviour();
            behaviourTreeOwner.Enabled = false;
        }

        _tileManager = null;
        monsterView?.EnemyHitEffectController?.OnDespawn();
        (_memoryPool ?? throw new InvalidOperationException($"\"{Name}\" was not spawned by a pool.")).Despawn(this);
    }

    /// <summary>The on-killed payload, placed where the monster's target point is; one the spawner cannot give is skipped.</summary>
    private void HandleDeadMansSwitchWeapons()
    {
        if (hasOnKilledPayload)
            _payloadSpawner?.SpawnAt(onKilledPayload, targetPosition);
    }

    public void OnDespawned()
    {
        _isSummoned = false;
        _monsterKnockbacks.Clear();
        lastKnockbackTime = float.NegativeInfinity;
        ClearSoftKnockbackTween();
        ResetBrainMovement();
        monsterView?.animationManager?.ResetFacing();
        if (body2D is not null)
        {
            body2D.Velocity = Vector2.Zero;
            body2D.Material = regularPhysicsMaterial;
            if (_restGravityScale is { } gravityScale)
                body2D.GravityScale = gravityScale;
        }

        SceneObject.Layer = LayerConstants.Enemies;
        monsterView?.MonsterAudio?.OnDespawned();
        if (_playerView is not null)
            _damageManager?.OnMonsterKilled(this, _playerView);
        InvokeKilled();
        _monsterRegistry?.RemoveItem(this);
        _memoryPool = null;
        if (Blackboard is { } blackboard)
        {
            blackboard.Set("canFire", false);
            blackboard.Set("movementDirection", -1f);
            blackboard.Set("wasHit", false);
        }
    }

    /// <summary>A summon shot hands its monster over: same room, same difficulty, counted by the wave above.</summary>
    private void InvokeKilled()
    {
        var count = _killListeners.Count;
        if (count == 0)
            return;
        var calling = System.Buffers.ArrayPool<Action<MonsterActorFacade>>.Shared.Rent(count);
        _killListeners.CopyTo(calling);
        _killListeners.Clear();
        try
        {
            for (var i = 0; i < count; i++)
                calling[i](this);
        }
        finally
        {
            Array.Clear(calling, 0, count);
            System.Buffers.ArrayPool<Action<MonsterActorFacade>>.Shared.Return(calling);
            _killListeners.Clear();
        }
    }

    public void InitSummonedMonster(MonsterActorFacade summoned)
    {
        summoned.SetAsSummoned(true);
        summoned.OnEntryComplete();
        if (_tileManager is not null)
            summoned.SetTileManager(_tileManager);
        summoned.ApplyDifficulty(_monsterDifficultyModifiers);
        var parent = Transform.Parent;
        summoned.Transform.SetParent(parent, keepWorldPose: false);
        parent?.SceneObject.GetComponentInParent<WaveController>(includeInactive: true)?.AddSummonedSpawn(summoned);
    }

    public void SetAsSummoned(bool summoned) => _isSummoned = summoned;

    public bool CanDropItems() => !_isSummoned;

    /// <summary>
    /// The animation manager's facing, or with the <see cref="FacingProvider.HalvaneCharacter"/> provider the
    /// humanoid view's; a monster without either reports its drawn shape's.
    /// </summary>
    public override float GetFacingModifier() =>
        _facingProvider == FacingProvider.HalvaneCharacter && legacyCharacterView is { } rig
            ? rig.GetFacingModifier()
            : monsterView?.animationManager?.GetFacingModifier() ?? view?.Facing ?? -1f;

    /// <summary>The cell of the monster's own position (no raise, unlike <see cref="GameActor.GetGridPosition"/>): where its shockwave starts.</summary>
    public Engine.Mathematics.Vector3Int GetTilePosition() => GetGrid().WorldToCell(Transform.Position);

    public override float GetMaxHitPoints() => _maxHp;

    public override float GetHitPoints() => hp;

    public float GetMeleeDamage() => _meleeDamage;

    public override float GetRangedDamage() => _rangedDamage;

    public override bool RollForDodge() => false;

    public override float GetDefense() => 0f;

    public override float GetBaseDefenseMultiplier() => 0f;

    public override float GetDamageResistance() => 0f;

    public override float GetBulletDamageResistance() => 0f;

    public override float GetSplashDamageResistance() => 0f;

    public override float GetMeleeDamageResistance() => 0f;

    public override bool CanReceiveDamage() => true;

    public bool RollForCriticalHit() => false;

    public float GetCriticalDamageBonusMultiplier() => 1f;

    public bool RollForInstaKill() => false;

    public override bool IsImmuneToHeadShots() => _isImmuneToHeadShots;

    public override bool CanReceiveShockDamage() => Time.Time > _lastShockTime + ShockImmunityDuration;

    public override void MoveBehaviourTreeOwnerBackInUpdateQueue()
    {
        behaviourTreeOwner?.Pause();
        behaviourTreeOwner?.Resume();
    }

    /// <summary>
    /// Off, the world collider only senses the level instead of leaving the world: taking its shape out and
    /// building it again at every tile move or hop would allocate each time.
    /// </summary>
    public override void SetLevelCollisionEnabled(bool enabled)
    {
        if (worldCollider is not null)
            worldCollider.IsTrigger = !enabled;
    }

    public bool IsLevelCollisionEnabled => worldCollider is { IsTrigger: false };

    public override void SetIgnoreOneWayPlatforms(bool ignore)
    {
        if (worldCollider is not null)
            worldCollider.SceneObject.Layer = ignore ? LayerConstants.LevelActorIgnoreOneWayPlatforms : LayerConstants.LevelActor;
    }

    /// <summary>Touching the hero hurts it; tile actors react to crushing monsters once they exist.</summary>
    public void OnTriggerEnter(Collider other)
    {
        onOverlapEnter?.Invoke(other);
        if (_damageManager is not null && _playerView is not null && other.SceneObject.GetComponentInParent<IPlayerView>() is { } hero)
            _damageManager.HandlePlayerCollidedWithMonster(hero.PlayerMovementController, this, other);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A block the body runs into is crushed by monsters that crush destructible tiles (the damage manager decides).</summary>
    public void OnCollisionEnter(in CollisionInfo collision)
    {
        onContactEnter?.Invoke(collision);
        var other = collision.OtherCollider.SceneObject;
        if (LayerHelper.IsDestructiblePlatform(other) && other.GetComponentInParent<Level.TileActor>() is { } tileActor)
            _damageManager?.HandleMonsterCollidedWithTileActor(this, tileActor, collision.OtherCollider);
    }

    /// <summary>The ground checker has probed already this step (it runs first): a flyer has none and is never grounded.</summary>
    public override void OnPhysicsStep()
    {
        IsGrounded = !isFlying && monsterView?.MonsterGroundChecker is { IsTouchingGround: true };
        StepLeapGravity();
    }
}
