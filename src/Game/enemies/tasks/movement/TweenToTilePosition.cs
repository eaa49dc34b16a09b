using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Slides self to the centre of a cell (<see cref="tilePosition"/> + <see cref="offset"/> on the agent's grid):
/// the body turns kinematic and passes through the level while a tween drives it there. On arrival it is put
/// exactly on the goal, dynamic again with <see cref="disableKinematicOnCompletion"/>, and the task succeeds.
/// The level collision comes back at every stop. An interrupted slide is not stopped: it runs to its goal and
/// lands as above; a new start of the task replaces a slide still running, and the monster's despawn kills it.
/// The monster drives the slide (one move object per task, used again, so sliding allocates nothing). Fails
/// at once without an agent or when self is not a monster.
/// </summary>
public sealed class TweenToTilePosition : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector3Int> tilePosition = new();
    [Required]
    public BlackboardParameter<Vector3Int> offset = new();
    public BlackboardParameter<float> duration = 0.75f;
    public Ease easing = Ease.InOutQuad;
    public bool disableKinematicOnCompletion = true;

    public Vector3 _centerCellWorldPosition;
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

    /// <summary>The slide of the last start while it runs (also after an interruption).</summary>
    public MonsterCellMove? ActiveTween => _move.IsActive ? _move : null;

    protected override void Check(Action<string, string> error)
    {
        if (duration.VariableName is null && duration.value < 0f)
            error(nameof(duration), "a slide cannot take less than 0 seconds");
    }

    protected override void OnExecute()
    {
        if (AgentOrNull is not { } agent || gameActor is not MonsterActorFacade self)
        {
            EndAction(false);
            return;
        }

        // Beginning again replaces a slide still running: two would pull the body between two goals.
        var body = MovementBodies.Above(self, this);
        _rb2d = body;
        body.IsKinematic = true;
        agent.SetLevelCollisionEnabled(false);
        _centerCellWorldPosition = agent.GetGrid().GetCellCenterWorld(tilePosition.Value + offset.Value);
        _move.BeginSlide(body, _centerCellWorldPosition, duration.Value, easing, onArrive ??= OnArrive);
        self.DriveMove(_move);
    }

    protected override void OnStop(bool interrupted) => AgentOrNull?.SetLevelCollisionEnabled(true);

    private void OnArrive()
    {
        if (_rb2d is { } body)
        {
            body.Teleport(MovementBodies.XY(_centerCellWorldPosition));
            if (disableKinematicOnCompletion)
                body.IsKinematic = false;
        }

        EndAction(true);
    }
}
