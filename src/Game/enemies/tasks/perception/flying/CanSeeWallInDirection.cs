using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;

/// <summary>True when a ray from the agent's target point along <c>checkDirection</c>, its wall-check distance long, meets ground; it can keep the wall's normal.</summary>
public sealed class CanSeeWallInDirection : GameActorCondition
{
    [Required]
    public BlackboardParameter<Vector2> checkDirection = new();
    public bool cacheNormal;
    [Required]
    public BlackboardParameter<Vector2> wallNormal = new();

    protected override bool OnCheck()
    {
        var agent = Agent;
        var from = PerceptionProbes.XY(agent.targetPosition);
        if (!PhysicsWorld.Of(agent.Runtime).Raycast(from, checkDirection.Value, agent.WallCheckDistance, LayerConstants.GroundMask, out var hit))
            return false;
        if (cacheNormal)
            wallNormal.Value = hit.Normal;
        return true;
    }
}
