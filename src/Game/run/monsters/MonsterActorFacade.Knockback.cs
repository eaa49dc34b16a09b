/*
 * Takes in knockbacks for a monster and supplies the body settings for the flight. HandleKnockback
 * filters a request, records its type and queues it; SetKnockbackPhysicsMaterialEnabled later
 * picks the material from that recorded type, so it has to run before ClearKnockbackType. The soft
 * knockback is separate: it tweens only the model and touches neither the queue nor the body.
 */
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
    private Tween? _tween;

    public MonsterKnockbackType KnockbackType => _monsterKnockbackType;

    /// <summary>The model the wobble moves: the root's first child.</summary>
    public Engine.Runtime.Transform? Model => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public void HandleKnockback(float power, Vector3 direction, MonsterKnockbackType type)
    {
        // Immunity stops only the MonsterCollidable type. A power of exactly 0.1 still counts.
        if (_isDespawned || type == MonsterKnockbackType.None || power < MinimumKnockbackPower
            || (type == MonsterKnockbackType.MonsterCollidable && _isImmuneToKnockback))
            return;
        // Only the side of the hit survives: an X of -3 becomes (-1, 1), normalised below to about
        // (-0.71, 0.71).
        if (type == MonsterKnockbackType.MonsterCollidable)
            direction = new Vector3(GameMath.Sign(direction.X), 1f, 0f);
        // MonsterCollidable outranks the other type: once recorded it stays until
        // ClearKnockbackType, while each queued knockback keeps its own type.
        if (_monsterKnockbackType != MonsterKnockbackType.MonsterCollidable)
            _monsterKnockbackType = type;
        // Normalising a zero vector would give NaN, hence the test. Z is dropped after
        // normalising, so (3, 0, 4) is queued as (0.6, 0, 0).
        var d = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
        _monsterKnockbacks.Enqueue(new MonsterKnockback(power, new Vector3(d.X, d.Y, 0f), type));
    }

    public void ClearKnockbackType() => _monsterKnockbackType = MonsterKnockbackType.None;

    public void SetKnockbackPhysicsMaterialEnabled(bool enabled)
    {
        if (body2D is null)
            return;
        // Enabling with no recorded type leaves the current material in place.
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
        // Putting the model back first keeps quick hits from adding up: each push starts at rest.
        ClearSoftKnockbackTween();
        if (Model is not { } model)
            return;
        // The direction is not normalised here, so its length scales the push: length 2 moves the
        // model 1.5.
        model.Position += SoftKnockbackDistance * direction;
        _tween = model.LocalMove(Vector3.Zero, SoftKnockbackDuration).SetEase(Ease.InOutBack).OnComplete(ClearSoftKnockbackTween);
    }

    /// <summary>
    /// Serves as both the cancel and the tween's completion callback. Resetting the local position
    /// covers a tween cut off midway.
    /// </summary>
    public void ClearSoftKnockbackTween()
    {
        _tween?.Kill();
        _tween = null;
        if (Model is { } model)
            model.LocalPosition = Vector3.Zero;
    }
}
