using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Hops self onto a cell: the body stops, turns kinematic and passes through the level while a hop (one
/// jump, linear, driven by the monster) carries it to the cell's centre lowered by one unit and raised by
/// <see cref="characterHeightOffset"/>. On landing the body is dynamic again and the task succeeds; an
/// interruption kills the hop and leaves the body dynamic where it is. The level collision comes back at every
/// stop. Fails at once when self is not a monster.
/// </summary>
public sealed class TweenJumpToTarget : GameActorAction
{
    public const float JumpHeight = 1.25f;
    public const int JumpCount = 1;
    public const float JumpDuration = 0.6f;

    [Required]
    public BlackboardParameter<Vector3Int> jumpTarget = new();
    [Required]
    public BlackboardParameter<float> characterHeightOffset = new();

    public Vector3 _worldPositionTarget;
    private PhysicsBody? _rb2d;
    private MonsterCellMove _move = new();
    private Action? onArrive;

    // Made when the tree is built (each monster's tree is a copy, so not in a constructor): a first hop after a
    // long wait would otherwise make it mid-fight. The move too is the copy's own: a shared one would be taken
    // over by the next monster to move, leaving the first kinematic where it stood.
    protected override void OnBuilt()
    {
        base.OnBuilt();
        onArrive = OnArrive;
        _move = new MonsterCellMove();
    }

    /// <summary>The hop while it runs.</summary>
    public MonsterCellMove? ActiveTween => _move.IsActive ? _move : null;

    protected override void OnExecute()
    {
        if (gameActor is not MonsterActorFacade self)
        {
            EndAction(false);
            return;
        }

        var body = MovementBodies.Above(self, this);
        _rb2d = body;
        body.Velocity = Vector2.Zero;
        body.IsKinematic = true;
        _worldPositionTarget = self.GetGrid().GetCellCenterWorld(jumpTarget.Value) + new Vector3(0f, -1f + characterHeightOffset.Value, 0f);
        Agent.SetLevelCollisionEnabled(false);
        _move.BeginHop(body, _worldPositionTarget, JumpHeight, JumpDuration, Ease.Linear, onArrive ??= OnArrive);
        self.DriveMove(_move);
    }

    protected override void OnStop(bool interrupted)
    {
        if (interrupted)
        {
            if (_rb2d is not null)
                _rb2d.IsKinematic = false;
            _move.Kill();
        }

        AgentOrNull?.SetLevelCollisionEnabled(true);
    }

    private void OnArrive()
    {
        if (_rb2d is not null)
            _rb2d.IsKinematic = false;
        EndAction(true);
    }
}
