using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Finds the nearest wall cell ahead over the agent's body rows, then climbs its column: the first cell above
/// the wall with room for the agent's height becomes <c>scaleTarget</c>, unless the agent's own column meets a
/// solid cell first (no head room) or the wall rises past <c>maxWallHeight</c> above the agent's cell. Cells a
/// ground block claims count as solid here: they collide, and a target inside one would be a leap into the wall.
/// Every value comes from the agent.
/// </summary>
public sealed partial class CanScaleWall2 : GameActorCondition
{
    public LookDirection lookDirection = LookDirection.Movement;
    public bool overrideLookDistance;
    public BlackboardParameter<float> lookDistance = 1.6f;
    public BlackboardParameter<float> movementDirection = -1f;
    [Required]
    public BlackboardParameter<Vector3Int> scaleTarget = new();
    public int maxWallHeight = 3;
    public bool overrideAgentHeight;
    public BlackboardParameter<int> height = 1;

    protected override bool OnCheck()
    {
        var agent = Agent;
        if (agent.GetTileManager() is not { } tiles || !FindClosestWallTileLocation(agent, tiles, out var wall))
            return false;
        var own = agent.GetGridPosition();
        var n = own.Y + maxWallHeight - wall.Y;
        for (var i = 1; i <= n; i++)
        {
            if (tiles.HasBlockingTileInColumn(new Vector3Int(own.X, own.Y + i, own.Z), agent.TileHeight))
                return false;
            var above = new Vector3Int(wall.X, wall.Y + i, wall.Z);
            if (!tiles.HasBlockingTileInColumn(above, agent.TileHeight))
            {
                scaleTarget.Value = above;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// One cast per body row; a hit's cell is nudged 0.2 along the <c>movementDirection</c> value. Candidates
    /// are ranked by the distance from the row start (at the cell centre's z) to the cell's coordinates taken
    /// as a point; the first of equals wins.
    /// </summary>
    private bool FindClosestWallTileLocation(FightingGameActor agent, TileManager tiles, out Vector3Int wall)
    {
        wall = default;
        var grid = tiles.Grid;
        var world = PhysicsWorld.Of(agent.Runtime);
        var rows = overrideAgentHeight ? height.Value : agent.TileHeight;
        var distance = overrideLookDistance ? lookDistance.Value : agent.WallCheckDistance;
        var along = new Vector2(distance * PerceptionProbes.Direction(lookDirection == LookDirection.Facing, agent, movementDirection.Value), 0f);
        var nudge = new Vector2(movementDirection.Value * CanScaleWall.WallCellNudge, 0f);
        var cell = agent.GetGridPosition();
        var centreZ = grid.GetCellCenterWorld(cell).Z;
        var best = float.PositiveInfinity;
        for (var i = 0; i < rows; i++)
        {
            var start = PerceptionProbes.RowStart(agent, grid, cell, i);
            if (!world.Linecast(start, start + along, LayerConstants.GroundMask, out var hit))
                continue;
            var candidate = grid.WorldToCell(new Vector3(hit.Point + nudge, 0f));
            if (!tiles.HasTile(candidate))
                continue;
            var d = Vector3.Distance(new Vector3(start, centreZ), candidate);
            if (d < best)
            {
                best = d;
                wall = candidate;
            }
        }

        return best < float.PositiveInfinity;
    }
}
