/*
 * Casts one horizontal line against the ground mask and answers with whether it hit; unlike
 * CanScaleWall it needs no tile manager and keeps nothing of the hit.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True when a level line from the agent's position + offset, <c>lookDistance</c> along the look direction, meets ground.</summary>
public sealed class CanSeeWall : GameActorCondition
{
    public LookDirection lookDirection = LookDirection.Movement;
    public BlackboardParameter<float> lookDistance = 9f;
    public BlackboardParameter<float> movementDirection = -1f;
    public BlackboardParameter<Vector3> lookPositionOffset = new Vector3(0f, 2f, 0f);

    protected override bool OnCheck()
    {
        var agent = Agent;
        var from = PerceptionProbes.XY(agent.Transform.Position + lookPositionOffset.Value);
        // The movement value is not normalised, so its size scales the reach: -1 with a distance
        // of 9 looks 9 units left, 0.5 looks 4.5 right.
        var dir = PerceptionProbes.Direction(lookDirection == LookDirection.Facing, agent, movementDirection.Value);
        return PhysicsWorld.Of(agent.Runtime).Linecast(from, from + new Vector2(dir * lookDistance.Value, 0f), LayerConstants.GroundMask, out _);
    }
}
