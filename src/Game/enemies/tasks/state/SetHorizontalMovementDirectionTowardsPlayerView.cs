using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Writes -1 when the agent stands strictly right of the hero, else +1 (also at equal x); fails without agent or hero.</summary>
public sealed class SetHorizontalMovementDirectionTowardsPlayerView : GameActorAction
{
    [Required]
    public BlackboardParameter<float> movementDirection = new();
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();

    protected override void OnExecute()
    {
        if (playerView.Value?.PlayerMovementController is not { } hero || AgentOrNull is not { } agent)
        {
            EndAction(false);
            return;
        }

        movementDirection.Value = agent.targetPosition.X > hero.targetPosition.X ? -1f : 1f;
        EndAction(true);
    }
}
