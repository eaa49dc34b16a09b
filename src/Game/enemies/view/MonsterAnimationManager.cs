using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Drives a monster's look from its hub <see cref="MonsterView"/>: the model's "movementSpeed" every physics
/// step, and which way the model faces. +1 faces right, −1 left; a point faces the monster left only when it
/// lies strictly left of the monster's target point, and standing still faces right. The facing shows through
/// <see cref="faceTransform"/>: the drawn shape's <see cref="MonsterShapeView.Facing"/> mirrors the model, as a
/// flip of its depth scale would. The monster reports this facing as its own (<see cref="GetFacingModifier"/>).
/// The attack triggers, aiming, the knockback tilt and the slam's charge shake are in MonsterAnimationManager.Attacks.cs.
/// </summary>
public partial class MonsterAnimationManager : Component
{
    public MonsterView? monsterView;

    /// <summary>The mirrored model: its <see cref="MonsterShapeView.Facing"/> is the sign of the model's depth scale.</summary>
    public MonsterShapeView? faceTransform;

    /// <summary>+1 faces right, −1 left; the template authors the facing a monster starts each life with.</summary>
    public int _facingDirection = 1;

    private FightingGameActor? _pmc;
    private int _spawnFacingDirection;

    /// <summary>A room without a hero leaves the monster without one to face.</summary>
    public void Construct([Engine.Injection.InjectOptional] IPlayerView? playerView) => _pmc = playerView?.PlayerMovementController;

    public override void OnCreate()
    {
        _spawnFacingDirection = _facingDirection;
        ApplyFacingDirection();
    }

    public override void OnPhysicsStep() => UpdateAnimationMovementSpeed();

    /// <summary>"movementSpeed" = the speed of the view's body.</summary>
    public void UpdateAnimationMovementSpeed()
    {
        if (monsterView is { characterAnimator: { } animator, Body2D: { } body })
            animator.parameters.SetFloat(AnimationId.MovementSpeed, body.Velocity.Length());
    }

    public virtual void FacePlayer() => LookAtPlayer();

    public virtual void FaceMovementDirection()
    {
        var vx = monsterView?.Body2D?.Velocity.X ?? 0f;
        _facingDirection = vx < 0f ? -1 : 1;
        ApplyFacingDirection();
    }

    public virtual void FacePosition(Vector3 position) => LookAtPosition(position);

    /// <summary>Faces the hero's target point; without a hero the facing stays.</summary>
    public void LookAtPlayer()
    {
        if (_pmc is null)
            return;
        LookAtPosition(_pmc.targetPosition);
    }

    public void LookAtPosition(Vector3 position)
    {
        _facingDirection = CalculateFacingModifer(position);
        ApplyFacingDirection();
    }

    /// <summary>False without a hero.</summary>
    public bool IsFacingInPlayerDirection() => _pmc is not null && CalculateFacingModifer(_pmc.targetPosition) == _facingDirection;

    /// <summary>−1 when <paramref name="position"/> is strictly left of the monster's target point, else +1.</summary>
    public int CalculateFacingModifer(Vector3 position) => position.X < OwnTargetX() ? -1 : 1;

    /// <summary>Mirrors the model when its facing differs from <see cref="_facingDirection"/>.</summary>
    public void ApplyFacingDirection()
    {
        if (faceTransform is { } face && MathF.Sign(face.Facing) != _facingDirection)
            face.Facing = _facingDirection;
    }

    public float GetFacingModifier() => _facingDirection;

    /// <summary>A pooled monster starts its next life facing as its template authored it.</summary>
    public void ResetFacing()
    {
        if (_spawnFacingDirection == 0)
            return;
        _facingDirection = _spawnFacingDirection;
        ApplyFacingDirection();
    }

    private float OwnTargetX() => (monsterView?.MonsterActorFacade?.targetPosition ?? Transform.Position).X;
}
