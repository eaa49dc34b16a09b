using System.Numerics;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Walks self along x: the horizontal velocity is the direction times the speed (the authored one, or the
/// agent's <c>MoveSpeed</c> without the override); the vertical velocity is left to gravity.
/// </summary>
public sealed class MoveInMovementDirection : GameActorAction
{
    [Required]
    public BlackboardParameter<float> movementDirection = new();
    public bool overrideMoveSpeed = true;
    [Required]
    public BlackboardParameter<float> speed = new();

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        float s = overrideMoveSpeed ? speed.Value : Agent.MoveSpeed;
        var body = MovementBodies.On(self, this);
        body.Velocity = new Vector2(movementDirection.Value * s, body.Velocity.Y);
        EndAction(true);
    }
}
