/*
 * Tries parallel horizontal lines that differ only in their starting point, all cast from one
 * reading of the agent's position and look direction, and stops at the first ground hit.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>The <see cref="CanSeeWall"/> line from each offset in turn: true at the first that meets ground, false for none or no offsets.</summary>
public sealed class CanSeeWallTiles : GameActorCondition
{
    public LookDirection lookDirection = LookDirection.Movement;
    public BlackboardParameter<float> lookDistance = 9f;
    public BlackboardParameter<float> movementDirection = -1f;
    [Engine.Content.Required]
    public BlackboardParameter<List<Vector3>> lookPositionOffsets = new();

    protected override bool OnCheck()
    {
        // A null list ends the check before the agent is read.
        if (lookPositionOffsets.Value is not { } offsets)
            return false;
        var agent = Agent;
        var world = PhysicsWorld.Of(agent.Runtime);
        var position = agent.Transform.Position;
        var along = new Vector2(PerceptionProbes.Direction(lookDirection == LookDirection.Facing, agent, movementDirection.Value) * lookDistance.Value, 0f);
        // List order cannot change the answer, only the number of casts: with a hit on the second
        // of three offsets, the third is not cast.
        for (var i = 0; i < offsets.Count; i++)
        {
            var from = PerceptionProbes.XY(position + offsets[i]);
            if (world.Linecast(from, from + along, LayerConstants.GroundMask, out _))
                return true;
        }

        return false;
    }
}
