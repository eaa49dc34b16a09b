/*
 * Takes one measurement per start and ends at once, so the stored distance is a snapshot that
 * follows neither actor until the task runs again.
 */
using System.Numerics;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;

/// <summary>Writes the distance between the hero's and the agent's target points; fails without either.</summary>
public sealed class CachcePlayerDistance : GameActorAction
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
    [Required]
    public BlackboardParameter<float> distance = new();

    protected override void OnExecute()
    {
        if (playerView.Value?.PlayerMovementController is not { } hero || AgentOrNull is not { } agent)
        {
            // The stored distance keeps its earlier value on this path.
            EndAction(false);
            return;
        }

        // Measured in 3D, so a difference in z counts too.
        distance.Value = Vector3.Distance(hero.targetPosition, agent.targetPosition);
        EndAction(true);
    }
}
