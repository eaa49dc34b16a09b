using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Backs self away from a wall ahead: each physics step, while a line of <see cref="lookDistance"/> from
/// self's target point along the look direction meets the ground, self moves the other way at
/// <see cref="speed"/> (vertical velocity kept); the first step with no wall in reach stops it dead and succeeds.
/// </summary>
public sealed class MoveAwayFromWall : GameActorAction
{
    public LookDirection lookDirection = LookDirection.Movement;
    public BlackboardParameter<float> movementDirection = -1f;
    public BlackboardParameter<float> lookDistance = 2.9f;
    [Engine.Content.Required]
    public BlackboardParameter<float> speed = new();

    private PhysicsBody? rb2d;

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        rb2d = MovementBodies.Above(self, this);
    }

    protected override void OnPhysicsStep()
    {
        if (gameActor is not { } self || rb2d is null)
            return;
        float direction = lookDirection == LookDirection.Facing ? Agent.GetFacingModifier() : movementDirection.Value;
        if (IsTooCloseToWall(self, direction))
        {
            rb2d.Velocity = new Vector2(-direction * speed.Value, rb2d.Velocity.Y);
            return;
        }

        rb2d.Velocity = Vector2.Zero;
        EndAction(true);
    }

    protected override void OnStop(bool interrupted) => rb2d = null;

    private bool IsTooCloseToWall(_Wickerby.Scripts.Core.GameActor self, float direction)
    {
        var from = MovementBodies.XY(self.targetPosition);
        var to = from + new Vector2(direction * lookDistance.Value, 0f);
        return PhysicsWorld.Of(self.Runtime).Linecast(from, to, LayerConstants.GroundMask, out _);
    }
}
