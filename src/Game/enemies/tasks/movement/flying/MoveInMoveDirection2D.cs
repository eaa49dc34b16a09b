using System.Numerics;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;

/// <summary>Flies self along a direction: velocity = direction times the agent's <c>MoveSpeed</c>, or the authored speed with the override.</summary>
public sealed class MoveInMoveDirection2D : GameActorAction
{
    public bool overrideMoveSpeed;
    public BlackboardParameter<float> movementSpeed = 3f;
    [Required]
    public BlackboardParameter<Vector2> movementDirection = new();

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        float s = overrideMoveSpeed ? movementSpeed.Value : Agent.MoveSpeed;
        MovementBodies.On(self, this).Velocity = movementDirection.Value * s;
        EndAction(true);
    }
}
