using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Id;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>
/// A monster's pooled bullet. It flies at the velocity its shooter (or a flight component on its template)
/// gives it, bounces off the level and destructible platforms until the damage manager's bounce rule
/// disposes it, may stop after a maximum travel distance, and hurts the hero through its trigger.
///
/// Like the hero's bullets its body is kept out of the simulation: each step it casts its path against the
/// solid layers it meets (reflecting itself off what it survives, with its restitution), tests its circle
/// against the hero's colliders where it stands and reports the trigger enters and exits through the
/// world, then moves by velocity × step. Flight components run earlier in the step (their execution order)
/// and only change the velocity and the turn.
/// </summary>
public sealed class MonsterBullet : Component, IMonsterBullet, IPoolable, ITriggerListener, IWorldDrawable
{
    public const float DefaultRangedDamage = 25f;
    public const float CriticalDamageBonusMultiplier = 2f;

    /// <summary>How far off the wall a bounce puts the bullet, in world units.</summary>
    public const float BounceSkin = 0.05f;

    /// <summary>Walls one step may turn the bullet off; what is left of the step after the last is not flown.</summary>
    public const int MaxContactsPerStep = 3;

    /// <summary>How many steps ahead a flight through open air looks before it casts again.</summary>
    public const int ClearSteps = 10;

    public BulletId? _bulletId;
    public PhysicsBody _rb2d = null!;
    public int maxWallBounceCount;
    public MonsterBulletAudio? monsterBulletAudio;
    public bool hasMaxDistance;
    public float maxDistance = 10f;
    public bool _hasPayload;
    public PayloadId? _payloadId;

    /// <summary>The share of the speed across a wall it keeps when it turns off it: 1 turns it off like a mirror.</summary>
    public float restitution = 1f;

    public Color bulletColor = Color.FromHex("#ff6b5a");
    public Color glowColor = Color.FromHex("#ff6b5a55");
    public float coreRadius = 0.22f;
    public float glowRadius = 0.5f;

    private float _currentDistance;
    private float _rangedDamage = DefaultRangedDamage;
    private float _spawnTime;
    private MonsterBulletRegistry? _registry;
    private IMemoryPool? _memoryPool;
    private DamageManager? _damageManager;
    private Payload.PayloadSpawner? _payloadSpawner;
    private CircleCollider? _trigger;
    private Vector2 _clearMin;
    private Vector2 _clearMax;
    private long _clearToken = -1;
    private int _clearWait;
    // One shared buffer: bullets step one at a time.
    // One buffer per thread: runs simulated side by side on other threads must not share it.
    [ThreadStatic]
    private static Collider[]? found;

    private static Collider[] Found => found ??= new Collider[8];
    private readonly TriggerOverlaps _touching = new(Found, 2);

    public void Construct(
        [Engine.Injection.InjectOptional] MonsterBulletRegistry? registry,
        [Engine.Injection.InjectOptional] DamageManager? damageManager,
        [Engine.Injection.InjectOptional] Payload.PayloadSpawner? payloadSpawner)
    {
        _registry = registry;
        _damageManager = damageManager;
        _payloadSpawner = payloadSpawner;
    }

    public BulletId? BulletId => _bulletId;

    public int MaxWallBounceCount => maxWallBounceCount;

    /// <summary>Walls bounced off in this life; the damage manager raises it.</summary>
    public int CurrentWallBounceCount { get; set; }

    int IMonsterBullet.WallBounceCount
    {
        get => CurrentWallBounceCount;
        set => CurrentWallBounceCount = value;
    }

    public float SpawnTime => _spawnTime;

    /// <summary>World units flown in this life.</summary>
    public float CurrentDistance => _currentDistance;

    public Vector3 Position => Transform.Position;

    public Vector2 Velocity => _rb2d.Velocity;

    /// <summary>True while the bullet holds the pool it came from.</summary>
    public bool CanDispose => _memoryPool is not null;

    public bool IsLive => _memoryPool is not null;

    public void SetRangedDamage(float damage) => _rangedDamage = damage;

    /// <summary>Not normalised: a longer direction flies faster.</summary>
    public void SetDirectionAndSpeed(Vector2 direction, float speed) => _rb2d.Velocity = direction * speed;

    public override void OnPhysicsStep()
    {
        if (!IsLive)
            return;
        var dt = Time.FixedDeltaTime;
        var at = Transform.Position2D;
        var v = _rb2d.Velocity;
        var left = 1f;

        // What is left of the step is cast again after each bounce, so a shot into a corner turns off both
        // walls instead of ending the step inside the second one.
        for (var contact = 0; contact < MaxContactsPerStep && left > 0f; contact++)
        {
            var to = at + (v * (dt * left));
            if (!MeetsSolid(at, to, out var hit))
            {
                at = to;
                left = 0f;
                break;
            }

            HitSolid(hit);
            if (!IsLive)
                return;
            left *= 1f - hit.Fraction;
            v = Bounce(v, hit.Normal);
            at = hit.Point + (hit.Normal * BounceSkin);
            _clearToken = -1;
        }

        _rb2d.Velocity = v;
        _currentDistance += v.Length() * dt;
        if (hasMaxDistance && _currentDistance > maxDistance)
        {
            Dispose();
            return;
        }

        FindHero();
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    /// <summary>The speed along the wall is kept; the speed into it comes back scaled by the restitution.</summary>
    private Vector2 Bounce(Vector2 v, Vector2 normal)
    {
        var into = Vector2.Dot(v, normal);
        return into >= 0f ? v : v - ((1f + restitution) * into * normal);
    }

    private void HitSolid(in RaycastHit hit)
    {
        var other = hit.Collider;
        _trigger ??= GetComponent<CircleCollider>();
        var contact = new CollisionInfo(_trigger!, other, hit.Normal, hit.Point);
        if (_damageManager is { } damage)
        {
            if (LayerHelper.IsLevel(other.SceneObject))
                damage.HandleMonsterBulletCollidedWithLevel(this, contact);
            else if (LayerHelper.IsDestructiblePlatform(other.SceneObject) && other.SceneObject.GetComponentInParent<FightingGameActor>() is { } tileActor)
                damage.HandleMonsterBulletColidedWithDestructiblePlatform(this, tileActor, other);
        }

        monsterBulletAudio?.OnHit();
    }

    /// <summary>
    /// The step's line cast against the solid layers the bullet meets, hit at more than its start. A flight
    /// through open air skips it while the box it found clear over the next <see cref="ClearSteps"/> steps'
    /// path stands and those layers are unchanged.
    /// </summary>
    private bool MeetsSolid(Vector2 from, Vector2 to, out RaycastHit hit)
    {
        hit = default;
        var world = PhysicsWorld.Of(Runtime);
        var mask = world.Matrix.MaskOf(SceneObject.Layer) & LayerConstants.SolidMask;
        if (mask == 0 || from == to)
            return false;
        var token = world.ClearanceToken(mask);
        if (token >= 0 && token == _clearToken && Inside(from) && Inside(to))
            return false;
        _clearToken = -1;
        // The box is looked for before the cast: a clear box holds this step's path too, so the cast would
        // meet nothing and is skipped.
        if (token >= 0 && _clearWait <= 1)
        {
            var ahead = from + ((to - from) * ClearSteps);
            var min = Vector2.Min(from, ahead);
            var max = Vector2.Max(from, ahead);
            if (!world.AnyBoundsOverlap(min, max, mask))
            {
                (_clearMin, _clearMax, _clearToken) = (min, max, token);
                _clearWait--;
                return false;
            }
        }

        if (world.Linecast(from, to, mask, out hit))
            return hit.Fraction > 0f;
        if (token < 0 || --_clearWait > 0)
            return false;
        _clearWait = ClearSteps / 2;
        return false;
    }

    private bool Inside(Vector2 p) => p.X >= _clearMin.X && p.Y >= _clearMin.Y && p.X <= _clearMax.X && p.Y <= _clearMax.Y;

    /// <summary>The trigger's overlaps with the hero's colliders where it stands: new ones as enters, then those it left as exits.</summary>
    private void FindHero()
    {
        _trigger ??= GetComponent<CircleCollider>();
        if (_trigger is null || !_trigger.IsActiveAndEnabled)
            return;
        var world = PhysicsWorld.Of(Runtime);
        var mask = world.Matrix.MaskOf(SceneObject.Layer) & LayerConstants.PlayerMask;
        _touching.Find(world, _trigger, Transform.Position2D + _trigger.Offset, _trigger.Radius, mask);
    }

    private void LeaveHero()
    {
        if (_touching.Count > 0)
            _touching.LeaveAll(PhysicsWorld.Of(Runtime), _trigger!);
    }

    /// <summary>Only the hero's layer counts; a dodged or protected hero lets the bullet fly on, with its hit sound.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!IsLive || !LayerHelper.IsPlayer(other.SceneObject))
            return;
        if (_damageManager is not null && other.SceneObject.GetComponentInParent<IPlayerView>() is { } hero)
            _damageManager.HandlePlayerCollidedWithMonsterBullet(hero.PlayerMovementController, this, other);
        monsterBulletAudio?.OnHit();
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>
    /// Leaves its payload where it ends, then goes back to its pool. A bullet that holds no pool (disposed
    /// already in this life, or never spawned) does nothing, so a life leaves at most one payload.
    /// </summary>
    public void Dispose()
    {
        if (_memoryPool is not { } pool)
            return;
        if (_hasPayload)
        {
            if (_payloadId is null)
                Runtime.Log.Error(NoPayloadIdError(_bulletId));
            else
                _payloadSpawner?.SpawnAt(_payloadId, Transform.Position);
        }

        pool.Despawn(this);
    }

    public static string NoPayloadIdError(BulletId? id) => "No payload id set for " + (id?.name ?? "");

    public void OnSpawned(IMemoryPool pool)
    {
        _registry?.AddItem(this);
        _memoryPool = pool;
        monsterBulletAudio?.OnSpawn();
        _spawnTime = Time.Time;
        _currentDistance = 0f;
        CurrentWallBounceCount = 0;
        _clearToken = -1;
        _clearWait = 0;
    }

    public void OnDespawned()
    {
        monsterBulletAudio?.OnDespawn();
        _registry?.RemoveItem(this);
        _memoryPool = null;
        LeaveHero();
        _rb2d.Velocity = Vector2.Zero;
    }

    public bool RollForCriticalHit() => false;

    public float GetCriticalDamageBonusMultiplier() => CriticalDamageBonusMultiplier;

    public bool RollForInstaKill() => false;

    public float GetRangedDamage() => _rangedDamage;

    public HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds() => null;

    public float GetChainShotDamageFalloffMultiplier() => 1f;

    public float GetPiercingShotDamageFalloffMultiplier() => 1f;

    public float GetBulletWallBounceDamageFalloffMultiplier() => 1f;

    public float GetKnockbackPower() => 0f;

    public int DrawOrder => 340;

    /// <summary>A glowing dot in its kind's colour, where its first child (the wave's visible bullet) is.</summary>
    public void Draw(IRenderer renderer)
    {
        if (!IsLive)
            return;
        var at = Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;
        var p = new Vector2(at.X, at.Y);
        renderer.FillCircle(p, glowRadius, glowColor);
        renderer.FillCircle(p, glowRadius * 0.65f, glowColor);
        renderer.FillCircle(p, coreRadius, bulletColor);
    }

    public sealed class MonsterBulletFactory : PlaceholderFactory<MonsterBullet>
    {
    }
}
