using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Moves self along a grid direction: velocity = direction times the speed (the authored one, or the agent's <c>MoveSpeed</c>).</summary>
public sealed class MoveInMoveDirection : GameActorAction
{
    public bool overrideMoveSpeed = true;
    public BlackboardParameter<float> movementSpeed = 3f;
    [Required]
    public BlackboardParameter<Vector2Int> movementDirection = new();

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        float s = overrideMoveSpeed ? movementSpeed.Value : Agent.MoveSpeed;
        MovementBodies.On(self, this).Velocity = (System.Numerics.Vector2)movementDirection.Value * s;
        EndAction(true);
    }
}
