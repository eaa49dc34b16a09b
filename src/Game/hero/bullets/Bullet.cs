using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using Engine.Injection;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's pooled bullet. Each physics step it keeps its speed along its direction, turns its first child
/// to face the flight, and is disposed once it has flown its maximum distance. Monsters are met by its
/// trigger (layers 9 and 19 with an actor, skipping the monster it chained from until the trigger leaves
/// it); the level is met by a line cast over each step's path, so a fast bullet cannot pass a wall.
/// Damage, pierce, chain and bounce are decided by the damage manager and the hit providers.
///
/// Its body is kept out of the simulation (hundreds of shots would crowd the solver and the broad-phase for
/// nothing): the body still holds the velocity callers set, and the bullet moves itself and looks for its
/// trigger's overlaps. Each step, after the level cast, it tests its circle where it stands against the
/// monsters' colliders (where the world's own step would have tested it), reports the trigger enters and
/// exits through the world, so they reach both sides with the step's other contact events (enters first,
/// as the world finds new contacts first), and then moves by velocity × step. A shot that would meet the level
/// while it stands in a monster it has not met yet meets the monster first and the level a step later.
/// </summary>
public sealed class Bullet : Component, IPlayerBullet, IPoolable, ITriggerListener, Engine.Rendering.IWorldDrawable
{
    public const float PiercingFalloff = 0.33f;
    public const float ChainFalloff = 0.3f;
    public const float WallBounceFalloff = 0.5f;

    /// <summary>How many steps ahead a flight through open air looks before it casts again.</summary>
    public const int ClearSteps = 10;

    /// <summary>Level contacts one physics step may turn a shot off (two at an inner corner).</summary>
    public const int MaxContactsPerStep = 4;

    /// <summary>World units a bounced shot restarts back along its path and off the face it met.</summary>
    public const float BounceClearance = 0.05f;

    public BulletId? _bulletId;
    public PhysicsBody rb2d = null!;
    public Engine.Rendering.Color bulletColor = Engine.Rendering.Color.FromHex("#ffe08a");
    public Engine.Rendering.Color tailColor = Engine.Rendering.Color.FromHex("#f2b13488");
    public ShotLook look = new();
    public Engine.Rendering.Color chainColor = Engine.Rendering.Color.FromHex("#f2b13488");

    private DamageManager _damageManager = null!;
    private BulletHitCharacterFxSpawner? _characterImpactSpawner;
    private BulletHitLevelFxSpawner? _levelImpactSpawner;
    private PlayerBulletRegistry? _bulletRegistry;
    private IMemoryPool? _pool;
    private PerkManager? _perkManager;
    private HashSet<DamageOverTimeId>? _dots;
    private float _speed;
    private float _maxDistance;
    private float _distance;
    private float _damage;
    private float _knockback;
    private float _factor = 1f;
    private float _critChance;
    private float _critBonus = 1f;
    private float _headShotChance;
    private int _maxChainCount;
    private int _pierceCount;
    private Vector2 _turnedFor = new(float.NaN);
    private Vector2 _clearMin;
    private Vector2 _clearMax;
    private long _clearToken = -1;
    private int _clearWait;
    private int _boxSteps = ClearSteps;
    private Quaternion _turnedTo;
    private CircleCollider? _trigger;
    // One shared buffer: bullets step one at a time.
    // One buffer per thread: runs simulated side by side on other threads must not share it.
    [ThreadStatic]
    private static Collider[]? found;

    private static Collider[] Found => found ??= new Collider[32];
    private readonly TriggerOverlaps _touching = new(Found, 8);

    public void Construct(
        DamageManager damageManager,
        [Engine.Injection.InjectOptional] PlayerBulletRegistry? bulletRegistry,
        [Engine.Injection.InjectOptional] BulletHitCharacterFxSpawner? characterImpactSpawner,
        [Engine.Injection.InjectOptional] BulletHitLevelFxSpawner? levelImpactSpawner)
    {
        _damageManager = damageManager;
        _bulletRegistry = bulletRegistry;
        _characterImpactSpawner = characterImpactSpawner;
        _levelImpactSpawner = levelImpactSpawner;
    }

    public BulletId? BulletId => _bulletId;

    public Vector3 Position => Transform.Position;

    public Vector2 Direction { get; private set; } = Vector2.UnitX;

    /// <summary>The right axis of the first child (the shot's drawn facing); the flight direction without one.</summary>
    public Vector2 Facing
    {
        get
        {
            if (Transform.ChildCount == 0)
                return Direction;
            var right = Vector3.Transform(Vector3.UnitX, Transform.GetChild(0).Rotation);
            return new Vector2(right.X, right.Y);
        }
    }

    public float Speed => _speed;

    public float Distance => _distance;

    public float MaxDistance => _maxDistance;

    public float Damage => _damage;

    public float DamageFactor => _factor;

    public int ChainShotCount { get; set; }

    public int MaxChainShotCount => _maxChainCount;

    public bool CanPierce { get; private set; }

    public int PierceCount
    {
        get => _pierceCount;
        set => _pierceCount = value;
    }

    public int WallBounceCount { get; set; }

    public int MaxWallBounceCount { get; private set; }

    /// <summary>The monster this bullet chained from: not hit again until the trigger has left it.</summary>
    public FightingGameActor? IgnoredMonster { get; set; }

    public bool IsLive => _pool is not null;

    /// <summary>
    /// Sets the shot up from the hero's perks: pierce when any pierce perk is held, the maximum bounces and
    /// chains rounded to nearest, damage and knockback scaled by the fire point's factor.
    /// </summary>
    public void Init(PerkManager perkManager, float factor, HashSet<DamageOverTimeId>? dots, Vector3 position, Vector2 direction)
    {
        _perkManager = perkManager;
        _factor = factor;
        _dots = dots;
        var shot = perkManager.CalculateShotPerks();
        CanPierce = shot.CanPierce;
        MaxWallBounceCount = shot.MaxWallBounceCount;
        _maxChainCount = shot.MaxChainShotCount;
        _damage = shot.BaseDamage * factor;
        _knockback = shot.KnockbackPower * factor;
        _critChance = shot.CriticalHitChance;
        _critBonus = shot.CriticalHitDamageBonus;
        _headShotChance = shot.HeadshotChance;
        _speed = shot.BulletSpeed;
        _maxDistance = shot.BulletMaxDistance;
        Launch(position, direction);
    }

    public void SetMovementDirection(Vector2 direction)
    {
        Direction = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.UnitX;
        rb2d.Velocity = Direction * _speed;
    }

    public override void OnPhysicsStep()
    {
        if (!IsLive)
            return;
        var v = rb2d.Velocity;
        if (v.LengthSquared() > 0f)
            Direction = Vector2.Normalize(v);
        rb2d.Velocity = Direction * _speed;
        FaceDirection();
        var dt = Time.FixedDeltaTime;
        float step = _speed * dt;
        var world = PhysicsWorld.Of(Runtime);
        // The pose is read once: nothing but a bounce moves the bullet before it moves itself.
        var p = Transform.Position;
        var from = new Vector2(p.X, p.Y);
        var contacts = 0;
        var waitsForMonster = false;
        while (MeetsLevel(world, from, from + Direction * step, out var hit))
        {
            // A shot standing in a monster it has not met yet meets that monster before the wall, as the world's
            // own step reports the overlaps where a body stands before what it runs into: it stays where it is
            // this step, and the wall waits for the next. Otherwise a shot fired from inside a monster at the
            // floor would never hurt it.
            if (contacts == 0 && StandsInNewMonster(world, from))
            {
                waitsForMonster = true;
                break;
            }

            // Still walled in after as many turns as a step allows: it waits where it is, outside the level.
            if (++contacts > MaxContactsPerStep)
                break;
            var contact = new CollisionInfo(GetComponent<Collider>()!, hit.Collider, hit.Normal, hit.Point);
            _damageManager.HandlePlayerBulletCollidedWithLevel(this, contact);
            if (!IsLive)
                return;

            // A bounce: the shot turns off the wall at the contact and flies on at its speed. It restarts a
            // little back along its path and off the face, clear of both faces of a corner, and the turned
            // path is cast before it moves: in a corner it meets the other face instead of flying into it.
            var back = hit.Point + ((hit.Normal - Direction) * BounceClearance);
            Launch(new Vector3(back, p.Z), Vector2.Reflect(Direction, hit.Normal));
            // It restarts closer to the face than the broad-phase's margin, so no box about it comes clear
            // for a few steps: they are cast without looking.
            _clearWait = ClearSteps / 2;
            p = Transform.Position;
            from = back;
        }

        _distance += step;
        if (_distance >= _maxDistance)
        {
            Dispose();
            return;
        }

        FindMonsters(world, new Vector2(p.X, p.Y));
        var moved = contacts > MaxContactsPerStep || waitsForMonster ? Vector2.Zero : rb2d.Velocity * dt;
        Transform.Position = new Vector3(p.X + moved.X, p.Y + moved.Y, p.Z);
    }

    /// <summary>
    /// The trigger's overlaps with colliders on the monster layers it meets, where it stands now: new ones
    /// are reported as enters, then those it left as exits.
    /// </summary>
    private void FindMonsters(PhysicsWorld world, Vector2 position)
    {
        _trigger ??= GetComponent<CircleCollider>();
        if (_trigger is null || !_trigger.IsActiveAndEnabled)
            return;
        _touching.Find(world, _trigger, position + _trigger.Offset, _trigger.Radius, MonsterMask(world));
    }

    private bool StandsInNewMonster(PhysicsWorld world, Vector2 position)
    {
        _trigger ??= GetComponent<CircleCollider>();
        if (_trigger is null || !_trigger.IsActiveAndEnabled)
            return false;
        return _touching.WouldEnter(world, _trigger, position + _trigger.Offset, _trigger.Radius, MonsterMask(world));
    }

    private int MonsterMask(PhysicsWorld world) =>
        world.Matrix.MaskOf(SceneObject.Layer) & (LayerConstants.EnemiesMask | LayerConstants.KnockedbackEnemyMask);

    /// <summary>A bullet leaving the flight leaves every trigger it was in.</summary>
    private void LeaveMonsters()
    {
        if (_touching.Count > 0)
            _touching.LeaveAll(PhysicsWorld.Of(Runtime), _trigger!);
    }

    /// <summary>
    /// The step's line cast against the level, hit at more than its start. A flight through open air skips
    /// it: after a cast that met nothing, a box over the next <see cref="ClearSteps"/> steps' path (or half as
    /// many) that no level collider reaches is kept, and a step inside it meets nothing for as long as the
    /// level is unchanged.
    /// </summary>
    private bool MeetsLevel(PhysicsWorld world, Vector2 from, Vector2 to, out RaycastHit hit)
    {
        hit = default;
        var token = world.ClearanceToken(LayerConstants.LevelMask);
        if (token >= 0 && token == _clearToken && Inside(from) && Inside(to))
            return false;
        _clearToken = -1;
        // The box is looked for before the cast: a clear box holds this step's path too, so the cast would
        // meet nothing and is skipped. Near the level the long box would not come clear, but half of it may
        // (a wall some steps ahead); when neither does, look again only every few steps there.
        var looking = token >= 0 && _clearWait <= 1;
        if (looking && FindClearBox(world, from, to, token))
        {
            _clearWait--;
            return false;
        }

        if (world.Linecast(from, to, LayerConstants.LevelMask, out hit))
            return hit.Fraction > 0f;
        if (token < 0 || --_clearWait > 0)
            return false;
        _clearWait = ClearSteps / 2;
        return false;
    }

    // Keeps the longest box over the path ahead (all the steps or half of them) that no level collider reaches.
    // A flight that found only the short one clear, or none, starts from the short one next time: the long
    // one over the path on to the same wall would not come clear either. A new flight starts long again.
    private bool FindClearBox(PhysicsWorld world, Vector2 from, Vector2 to, long token)
    {
        for (var steps = _boxSteps; steps >= ClearSteps / 2; steps /= 2)
        {
            var ahead = from + ((to - from) * steps);
            var min = Vector2.Min(from, ahead);
            var max = Vector2.Max(from, ahead);
            if (!world.AnyBoundsOverlap(min, max, LayerConstants.LevelMask))
            {
                (_clearMin, _clearMax, _clearToken) = (min, max, token);
                _boxSteps = steps;
                return true;
            }
        }

        _boxSteps = ClearSteps / 2;
        return false;
    }

    private bool Inside(Vector2 p) => p.X >= _clearMin.X && p.Y >= _clearMin.Y && p.X <= _clearMax.X && p.Y <= _clearMax.Y;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsLive || (other.Layer != LayerConstants.Enemies && other.Layer != LayerConstants.KnockedbackEnemies))
            return;
        if (other.SceneObject.GetComponentInParent<FightingGameActor>() is not { } monster || monster == IgnoredMonster)
            return;
        _damageManager.HandlePlayerBulletCollidedWithMonster(this, monster, other);
    }

    public void OnTriggerExit(Collider other) => IgnoredMonster = null;

    public bool RollForCriticalHit() => _critChance >= Runtime.Random.Value;

    public float GetCriticalDamageBonusMultiplier() => _critBonus;

    public bool RollForInstaKill() =>
        Runtime.Random.Value <= _headShotChance * GetChainShotDamageFalloffMultiplier() * GetPiercingShotDamageFalloffMultiplier()
            * GetBulletWallBounceDamageFalloffMultiplier() * _factor;

    public float GetRangedDamage() => _damage;

    public HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds() => _dots;

    public float GetChainShotDamageFalloffMultiplier() => MathF.Pow(ChainFalloff, ChainShotCount);

    public float GetPiercingShotDamageFalloffMultiplier() => MathF.Pow(PiercingFalloff, _pierceCount);

    public float GetBulletWallBounceDamageFalloffMultiplier() => MathF.Pow(WallBounceFalloff, WallBounceCount);

    public float GetKnockbackPower() => _knockback;

    public void HandleHitEnemyFx(bool willBeDisposed) => PlaceImpact(_characterImpactSpawner?.Spawn(_bulletId));

    public void HandleHitLevelFx(bool willBeDisposed) => PlaceImpact(_levelImpactSpawner?.Spawn(_bulletId));

    public void Dispose() => _pool?.Despawn(this);

    public void OnSpawned(IMemoryPool pool)
    {
        _pool = pool;
        _bulletRegistry?.AddItem(this);
        _distance = 0f;
        _pierceCount = 0;
        ChainShotCount = 0;
        WallBounceCount = 0;
        IgnoredMonster = null;
    }

    public void OnDespawned()
    {
        _perkManager = null;
        _pool = null;
        _bulletRegistry?.RemoveItem(this);
        LeaveMonsters();
        rb2d.Velocity = Vector2.Zero;
    }

    private void PlaceImpact(MonoEffect? effect)
    {
        if (effect is null)
            return;
        effect.Transform.Position = Transform.Position;
        effect.Direction = Direction;
    }

    private void Launch(Vector3 position, Vector2 direction)
    {
        _boxSteps = ClearSteps;
        Transform.Position = position;
        rb2d.Teleport(new Vector2(position.X, position.Y));
        SetMovementDirection(direction);
        FaceDirection();
    }

    // The first child shows the shot's facing, which the chain shot reads. A straight flight keeps its turn:
    // the angle is worked out again only when the direction or the child's turn changed.
    private void FaceDirection()
    {
        if (Transform.ChildCount == 0)
            return;
        var sprite = Transform.GetChild(0);
        if (Direction == _turnedFor && sprite.LocalRotation == _turnedTo)
            return;
        sprite.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(Direction.Y, Direction.X));
        _turnedFor = Direction;
        _turnedTo = sprite.LocalRotation;
    }

    public int DrawOrder => 350;

    /// <summary>A glowing dot with a streak behind it, sized by the weapon's look.</summary>
    public void Draw(Engine.Rendering.IRenderer renderer)
    {
        if (!IsLive)
            return;
        var p = Transform.Position2D;
        var glow = ChainShotCount > 0 ? chainColor : tailColor;
        renderer.Line(p - (Direction * look.tailLength), p, look.tailWidth, glow);
        renderer.Line(p - (Direction * look.tailLength * 0.5f), p, look.tailWidth * 0.5f, bulletColor.WithAlpha(0.6f));
        renderer.FillCircle(p, look.bulletGlowRadius, glow);
        renderer.FillCircle(p, look.bulletCoreRadius, bulletColor);
    }

    public sealed class Factory : PlaceholderFactory<Bullet>
    {
    }
}
