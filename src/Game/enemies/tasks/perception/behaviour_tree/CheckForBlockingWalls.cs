using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks;

/// <summary>
/// True when any of the agent's body rows meets level geometry within the look distance, along the look
/// direction or the 2D movement direction. One-way and destructible platforms count only when included.
/// Every value comes from the agent; a body of no height, or one outside a room, sees nothing.
/// </summary>
public sealed partial class CheckForBlockingWalls : ConditionTask<FightingGameActor>
{
    public LookDirection lookDirection = LookDirection.Movement;
    public bool overrideLookDistance;
    public BlackboardParameter<float> lookDistance = 1.6f;
    public BlackboardParameter<float> movementDirection = -1f;
    [Engine.Content.Required]
    public BlackboardParameter<Vector2Int> movementDirection2D = new();
    public bool overrideAgentHeight;
    public BlackboardParameter<int> height = 1;
    public OriginMode originMode;
    public bool includeOneWayPlatforms = true;
    public BlackboardParameter<bool> includeDestructibleTiles = true;

    protected override bool OnCheck()
    {
        var agent = Agent;
        var rows = GetHeight(agent);
        if (rows <= 0 || agent.GetTileManager() is not { } tiles)
            return false;
        var grid = tiles.Grid;
        var cell = GetGridPosition(agent);
        var along = GetDirection(agent) * (overrideLookDistance ? lookDistance.Value : agent.WallCheckDistance);
        var mask = LayerHelper.GetLevelMask(includeOneWayPlatforms, includeDestructibleTiles.Value);
        var world = PhysicsWorld.Of(agent.Runtime);
        for (var i = 0; i < rows; i++)
        {
            var start = PerceptionProbes.RowStart(agent, grid, cell, i);
            if (world.Linecast(start, start + along, mask, out _))
                return true;
        }

        return false;
    }

    private int GetHeight(FightingGameActor agent) => overrideAgentHeight ? height.Value : agent.TileHeight;

    private Vector3Int GetGridPosition(FightingGameActor agent) =>
        originMode == OriginMode.Target ? agent.GetTargetGridPosition() : agent.GetGridPosition();

    /// <summary>Not normalised: the authored values scale the look distance as they are.</summary>
    private Vector2 GetDirection(FightingGameActor agent) => lookDirection switch
    {
        LookDirection.Movement2D => movementDirection2D.Value,
        LookDirection.Facing => new Vector2(agent.GetFacingModifier(), 0f),
        _ => new Vector2(movementDirection.Value, 0f),
    };
}
