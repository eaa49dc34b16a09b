using System.Numerics;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;

/// <summary>True when the hero's target point is nearer than <c>maxDistance</c> to the agent's; no hero: false.</summary>
public sealed class CheckWithDistanceToPlayer : GameActorCondition
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
    [Required]
    public BlackboardParameter<float> maxDistance = new();

    protected override bool OnCheck() =>
        playerView.Value?.PlayerMovementController is { } hero
        && Vector3.Distance(hero.targetPosition, Agent.targetPosition) < maxDistance.Value;
}
