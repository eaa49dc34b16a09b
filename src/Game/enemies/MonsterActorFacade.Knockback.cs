using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Knockbacks queue here; the monster's tree turns them into one flight (the knockback tasks). A hit
/// throws the monster up at 45 degrees away from its side; a launch keeps its direction. The wobble of a
/// surviving hit moves the model and eases it back.
/// </summary>
public sealed partial class MonsterActorFacade
{
    public const float MinimumKnockbackPower = 0.1f;
    public const float SoftKnockbackDistance = 0.75f;
    public const float SoftKnockbackDuration = 0.125f;

    public PhysicsMaterial regularPhysicsMaterial = new(0.4f, 0f);
    public PhysicsMaterial knockbackPhysicsMaterial = new(0.2f, 0.6f);
    public PhysicsMaterial knockbackNoBouncePhysicsMaterial = new(0.2f, 0f);

    private MonsterKnockbackType _monsterKnockbackType;
    private Engine.Runtime.Transform? _wobbleModel;
    private Vector3 _wobbleFrom;
    private float _wobbleElapsed;
    private int _wobbleFrame;
    private bool _wobbleStarted;

    public MonsterKnockbackType KnockbackType => _monsterKnockbackType;

    /// <summary>The model the wobble moves: the root's first child.</summary>
    public Engine.Runtime.Transform? Model => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public void HandleKnockback(float power, Vector3 direction, MonsterKnockbackType type)
    {
        if (_isDespawned || type == MonsterKnockbackType.None || power < MinimumKnockbackPower
            || (type == MonsterKnockbackType.MonsterCollidable && _isImmuneToKnockback))
            return;
        if (type == MonsterKnockbackType.MonsterCollidable)
            direction = new Vector3(GameMath.Sign(direction.X), 1f, 0f);
        if (_monsterKnockbackType != MonsterKnockbackType.MonsterCollidable)
            _monsterKnockbackType = type;
        var d = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
        _monsterKnockbacks.Enqueue(new MonsterKnockback(power, new Vector3(d.X, d.Y, 0f), type));
    }

    public void ClearKnockbackType() => _monsterKnockbackType = MonsterKnockbackType.None;

    public void SetKnockbackPhysicsMaterialEnabled(bool enabled)
    {
        if (body2D is null)
            return;
        if (!enabled)
            body2D.Material = regularPhysicsMaterial;
        else if (_monsterKnockbackType == MonsterKnockbackType.IgnoreMonsters)
            body2D.Material = knockbackNoBouncePhysicsMaterial;
        else if (_monsterKnockbackType == MonsterKnockbackType.MonsterCollidable)
            body2D.Material = knockbackPhysicsMaterial;
    }

    public void SetMonsterKnockbackHitDetectionEnabled(bool enabled) =>
        SceneObject.Layer = enabled ? LayerConstants.KnockedbackEnemies : LayerConstants.Enemies;

    public void HandleSoftKnockback(Vector3 direction)
    {
        ClearSoftKnockbackTween();
        if (Model is not { } model)
            return;
        model.Position += SoftKnockbackDistance * direction;
        _wobbleModel = model;
        _wobbleFrame = Time.FrameCount;
        _wobbleElapsed = 0f;
        _wobbleStarted = false;
    }

    public void ClearSoftKnockbackTween()
    {
        _wobbleModel = null;
        if (Model is { } model)
            model.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The wobble's way back, stepped here rather than by a tween so that a hit allocates nothing: as a
    /// local-move tween would, it first steps in the frame after the hit, reads its start then and eases
    /// (InOutBack) on scaled time; it ends at rest.
    /// </summary>
    public override void OnLateUpdate()
    {
        if (_wobbleModel is not { } model || _wobbleFrame == Time.FrameCount)
            return;
        if (model.SceneObject.IsDestroyed)
        {
            _wobbleModel = null;
            return;
        }

        if (!_wobbleStarted)
        {
            _wobbleFrom = model.LocalPosition;
            _wobbleStarted = true;
        }

        _wobbleElapsed += Time.DeltaTime;
        if (_wobbleElapsed >= SoftKnockbackDuration)
        {
            model.LocalPosition = _wobbleFrom + ((Vector3.Zero - _wobbleFrom) * 1f);
            ClearSoftKnockbackTween();
            return;
        }

        var t = Easing.Evaluate(Ease.InOutBack, _wobbleElapsed / SoftKnockbackDuration);
        model.LocalPosition = _wobbleFrom + ((Vector3.Zero - _wobbleFrom) * t);
    }
}
