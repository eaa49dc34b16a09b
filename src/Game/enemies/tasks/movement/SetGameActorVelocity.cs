/*
 * Replaces both velocity components in a single write, then succeeds without waiting.
 */
using System.Numerics;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Sets the agent's body velocity; fails without an agent.</summary>
public sealed class SetGameActorVelocity : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector2> velocity = new();

    protected override void OnExecute()
    {
        // Only a missing agent ends in failure; a missing rigid body makes MovementBodies.On throw
        // instead.
        if (AgentOrNull is not { } agent)
        {
            EndAction(false);
            return;
        }

        MovementBodies.On(agent, this).Velocity = velocity.Value;
        EndAction(true);
    }
}
