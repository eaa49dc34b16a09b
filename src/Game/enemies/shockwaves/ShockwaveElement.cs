using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>
/// One column of a shockwave: it rises out of the floor, stands and sinks through its config's three
/// phases (its scale target's height follows each phase's curve), then returns to its pool. The runner steps
/// it each frame. It hurts the hero on every new entry, without a sight test
/// and without touching tile actors. Its trigger stays out of the solver: each physics step it compares its
/// column, as high as it stands, with the hero's hit box, and reports enters and exits through the world.
/// </summary>
public sealed partial class ShockwaveElement : Component, IPoolable, IDisposable, ISplashDamageProvider, ITriggerListener, IWorldDrawable
{
    public const string PlayerHitMessage = "On Player hit!";

    public TileShockwaveId? _shockwaveId;
    public Transform _scaleTarget = null!;
    public BoxCollider? trigger;

    /// <summary>The column's width in world units; its height is the scale target's height scale.</summary>
    public float width = 1.8f;

    public Color color = Color.FromHex("#ffcf6b");

    private TileShockwaveConfig? _config;
    private ShockwaveElementRegistry? _registry;
    private IMemoryPool? _memoryPool;
    private bool _isActive;
    private DamageManager? _damageManager;
    private IPlayerView? _playerView;
    private float _splashDamage;
    private bool _heroInside;
    private int _phase = -1;
    private float _phaseTime;

    public void Construct(
        [Engine.Injection.InjectOptional] DamageManager? damageManager,
        [Engine.Injection.InjectOptional] ShockwaveElementRegistry? registry,
        [Engine.Injection.InjectOptional] IPlayerView? playerView)
    {
        _damageManager = damageManager;
        _registry = registry;
        _playerView = playerView;
    }

    public TileShockwaveId? TileShockwaveId => _shockwaveId;

    public bool IsActive => _isActive && _memoryPool is not null;

    /// <summary>How high the column stands now, in world units.</summary>
    public float CurrentHeight => _scaleTarget.LocalScale.Y;

    public void Init(Vector3 position, TileShockwaveRuntimeData data)
    {
        Transform.Position = position;
        _splashDamage = data.splashDamage;
        _config = data.config;
        SetHeight(0f);
    }

    /// <summary>The frame the element rose in: the runner steps it from the next frame on.</summary>
    public int StartedFrame { get; private set; }

    /// <summary>
    /// Rises: the first phase with a length begins at height 0 of its curve. False when no phase has a
    /// length, and the element has gone back already.
    /// </summary>
    public bool Begin()
    {
        StartedFrame = Time.FrameCount;
        _phase = -1;
        return EnterNextPhase();
    }

    /// <summary>One frame of the running phase; past its end the next phase begins in the same frame, after the last the element goes back.</summary>
    public void Step(float deltaTime)
    {
        if (_config is null || _phase < 0)
            return;
        var phase = Phase(_config, _phase);
        _phaseTime += deltaTime;
        if (_phaseTime > phase.durationInSeconds)
            EnterNextPhase();
        else
            Evaluate(phase, _phaseTime);
    }

    private bool EnterNextPhase()
    {
        if (_config is not { } config)
        {
            Dispose();
            return false;
        }

        while (++_phase < 3)
        {
            var phase = Phase(config, _phase);
            if (phase.durationInSeconds <= 0f)
                continue;
            _phaseTime = 0f;
            Evaluate(phase, 0f);
            return true;
        }

        _phase = -1;
        Dispose();
        return false;
    }

    private static TileShockwaveConfig.PhaseSetting Phase(TileShockwaveConfig config, int index) =>
        index switch { 0 => config.attack, 1 => config.sustain, _ => config.decay };

    public void Evaluate(TileShockwaveConfig.PhaseSetting phase, float time) =>
        SetHeight(phase.Evaluate(time) * (_config?.height ?? 0f));

    public void OnSpawned(IMemoryPool pool)
    {
        _memoryPool = pool;
        _registry?.AddItem(this);
        _isActive = true;
        _heroInside = false;
    }

    public void Dispose()
    {
        if (!_isActive || _memoryPool is not { } pool)
            return;
        _isActive = false;
        pool.Despawn(this);
    }

    public void OnDespawned()
    {
        LeaveHero();
        _registry?.RemoveItem(this);
        _memoryPool = null;
    }

    public override void OnPhysicsStep()
    {
        if (!IsActive || trigger is null || _playerView?.hitbox2D is not { } hero)
            return;
        var inside = hero.IsActiveAndEnabled && Overlaps(hero.Bounds);
        if (inside == _heroInside)
            return;
        _heroInside = inside;
        PhysicsWorld.Of(Runtime).RaiseTrigger(trigger, hero, inside);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsActive || !LayerHelper.IsPlayer(other.SceneObject))
            return;
        Runtime.Log.Info(PlayerHitMessage);
        if (other.SceneObject.GetComponentInParent<IPlayerView>() is { } hero)
            _damageManager?.HandlePlayerReceiveSplashDamage(hero.PlayerMovementController, this);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    public float GetSplashDamage() => _splashDamage;

    public Vector3 GetSplashDamageOrigin() => Transform.Position;

    public int DrawOrder => 260;

    /// <summary>A glowing column standing on the floor, as high as the element has risen.</summary>
    public void Draw(IRenderer renderer)
    {
        var h = CurrentHeight;
        if (!IsActive || h <= 0.01f)
            return;
        var p = Transform.Position2D;
        var glow = color with { a = 0.35f };
        renderer.FillRoundedRect(new Rect(p.X - (width * 0.75f), p.Y, width * 1.5f, h + 0.3f), width * 0.5f, glow);
        renderer.FillRoundedRect(new Rect(p.X - (width * 0.5f), p.Y, width, h), width * 0.4f, color);
    }

    private bool Overlaps(Bounds2D hero)
    {
        var p = Transform.Position2D;
        var h = CurrentHeight;
        return h > 0f
            && hero.Max.X > p.X - (width * 0.5f) && hero.Min.X < p.X + (width * 0.5f)
            && hero.Max.Y > p.Y && hero.Min.Y < p.Y + h;
    }

    private void SetHeight(float h)
    {
        var s = _scaleTarget.LocalScale;
        _scaleTarget.LocalScale = new Vector3(s.X, h, s.Z);
    }

    private void LeaveHero()
    {
        if (_heroInside && trigger is not null && _playerView?.hitbox2D is { } hero)
            PhysicsWorld.Of(Runtime).RaiseTrigger(trigger, hero, enter: false);
        _heroInside = false;
    }
}
