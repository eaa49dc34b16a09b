using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// What the brain's moves leave behind. An interrupted tile move keeps running to its goal while the monster
/// lives, but a pooled monster used again at once must not be dragged there, so the despawn kills every tile
/// and jump tween the brain started and leaves the body dynamic with its level collision on. A pounce raises
/// the gravity scale; the authored scale comes back on the first grounded physics step after the leap has
/// left the ground (or at the despawn).
/// </summary>
public sealed partial class MonsterActorFacade
{
    private readonly List<Tween> _movementTweens = new(2);
    private bool _restoreGravityOnLanding;
    private bool _leapHasLeftGround;

    /// <summary>True from a pounce's launch until the authored gravity scale is back.</summary>
    public bool IsWaitingToRestoreGravityScale => _restoreGravityOnLanding;

    /// <summary>The tween a movement task started on this monster: the despawn kills it if it still runs.</summary>
    public void TrackMovementTween(Tween tween)
    {
        _movementTweens.RemoveAll(static t => !t.IsActive);
        _movementTweens.Add(tween);
    }

    /// <summary>A leap has changed the gravity scale: put the authored one back once the monster has been in the air and lands.</summary>
    public void RestoreGravityScaleOnLanding()
    {
        _restoreGravityOnLanding = true;
        _leapHasLeftGround = !IsGrounded;
    }

    private void StepLeapGravity()
    {
        if (!_restoreGravityOnLanding)
            return;
        if (!IsGrounded)
        {
            _leapHasLeftGround = true;
            return;
        }

        if (!_leapHasLeftGround)
            return;
        _restoreGravityOnLanding = false;
        if (body2D is not null && _restGravityScale is { } gravityScale)
            body2D.GravityScale = gravityScale;
    }

    private void ResetBrainMovement()
    {
        foreach (var tween in _movementTweens)
            tween.Kill(complete: false);
        _movementTweens.Clear();
        _restoreGravityOnLanding = false;
        _leapHasLeftGround = false;
        if (body2D is not null)
            body2D.IsKinematic = false;
        SetLevelCollisionEnabled(true);
    }
}
