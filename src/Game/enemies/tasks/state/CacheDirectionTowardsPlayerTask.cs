using System.Numerics;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;

/// <summary>
/// Writes x and y of the unit vector from the agent's target point to the hero's (normalised in 3D);
/// (0, 0) when they coincide. Fails without a hero or an agent.
/// </summary>
public sealed class CacheDirectionTowardsPlayerTask : GameActorAction
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
    [Required]
    public BlackboardParameter<Vector2> direction = new();

    protected override void OnExecute()
    {
        if (playerView.Value?.PlayerMovementController is not { } hero || AgentOrNull is not { } agent)
        {
            EndAction(false);
            return;
        }

        var d = hero.targetPosition - agent.targetPosition;
        var unit = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
        direction.Value = new Vector2(unit.X, unit.Y);
        EndAction(true);
    }
}
