using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Makes the agent's body kinematic (true) or dynamic (false); fails without an agent.</summary>
public sealed class SetGameActorKinematic : GameActorAction
{
    [Required]
    public BlackboardParameter<bool> kinematicState = new();

    protected override void OnExecute()
    {
        if (AgentOrNull is not { } agent)
        {
            EndAction(false);
            return;
        }

        MovementBodies.On(agent, this).IsKinematic = kinematicState.Value;
        EndAction(true);
    }
}
