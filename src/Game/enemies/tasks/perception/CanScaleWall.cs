using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Looks for a wall along the look direction from the agent's position + offset; when the hit cell holds a
/// tile, the first free cell of the <c>maxWallHeight</c> above it becomes <c>scaleTarget</c>. A wall too high,
/// or none, answers false and leaves <c>scaleTarget</c> as it was.
/// </summary>
public sealed class CanScaleWall : GameActorCondition
{
    /// <summary>How far past the hit point the wall cell is looked up, so a hit on a cell's face finds that cell.</summary>
    public const float WallCellNudge = 0.2f;

    public LookDirection lookDirection = LookDirection.Movement;
    public BlackboardParameter<float> lookDistance = 9f;
    public BlackboardParameter<Vector3> lookPositionOffset = new Vector3(0f, 2f, 0f);
    public BlackboardParameter<float> movementDirection = -1f;
    public int maxWallHeight = 3;
    [Required]
    public BlackboardParameter<Vector3Int> scaleTarget = new();

    protected override bool OnCheck()
    {
        var agent = Agent;
        if (gameActor?.GetTileManager() is not { } tiles)
            return false;
        var from = PerceptionProbes.XY(agent.Transform.Position + lookPositionOffset.Value);
        var to = from + new Vector2(PerceptionProbes.Direction(lookDirection == LookDirection.Facing, agent, movementDirection.Value) * lookDistance.Value, 0f);
        if (from == to || !PhysicsWorld.Of(agent.Runtime).Linecast(from, to, LayerConstants.GroundMask, out var hit))
            return false;
        var inside = hit.Point + (Vector2.Normalize(to - from) * WallCellNudge);
        var wall = tiles.Grid.WorldToCell(new Vector3(inside, 0f));
        if (!tiles.HasTile(wall))
            return false;
        for (var i = 1; i <= maxWallHeight; i++)
        {
            var above = new Vector3Int(wall.X, wall.Y + i, wall.Z);
            if (!tiles.HasTile(above))
            {
                scaleTarget.Value = above;
                return true;
            }
        }

        return false;
    }
}
