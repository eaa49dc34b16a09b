namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The brain's hops and slides, and what they leave behind. The monster steps every move its tasks started
/// once a frame (an interrupted tile move keeps running to its goal while the monster lives), but a pooled
/// monster used again at once must not be dragged there, so the despawn kills every move and leaves the body
/// dynamic with its level collision on. A pounce raises
/// the gravity scale; the authored scale comes back on the first grounded physics step after the leap has
/// left the ground (or at the despawn).
/// </summary>
public sealed partial class MonsterActorFacade
{
    private readonly List<MonsterCellMove> _moves = new(2);
    private bool _restoreGravityOnLanding;
    private bool _leapHasLeftGround;

    /// <summary>True from a pounce's launch until the authored gravity scale is back.</summary>
    public bool IsWaitingToRestoreGravityScale => _restoreGravityOnLanding;

    /// <summary>A move a task has just begun: stepped from the next frame until it ends; the despawn kills it.</summary>
    public void DriveMove(MonsterCellMove move)
    {
        if (!_moves.Contains(move))
            _moves.Add(move);
    }

    // Moves first step in the frame after they begin: the tree ticks after the updates.
    public override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = _moves.Count - 1; i >= 0; i--)
        {
            if (i >= _moves.Count)
                continue;
            var move = _moves[i];
            move.Step(dt);
            if (!move.IsActive && i < _moves.Count && _moves[i] == move)
                _moves.RemoveAt(i);
        }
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
        foreach (var move in _moves)
            move.Kill();
        _moves.Clear();
        _restoreGravityOnLanding = false;
        _leapHasLeftGround = false;
        if (body2D is not null)
            body2D.IsKinematic = false;
        SetLevelCollisionEnabled(true);
    }
}
