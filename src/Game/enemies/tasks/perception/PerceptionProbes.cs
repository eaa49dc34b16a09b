using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Mathematics;
using Engine.Tiles;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>The sums the monsters' probes share: the look direction, body rows and the plane a cast works in.</summary>
internal static class PerceptionProbes
{
    /// <summary>Between two rows of a body's probes; rows are this far apart whatever the cell size.</summary>
    public const float RowSpacing = 2f;

    /// <summary>The agent's facing modifier, or <paramref name="movementDirection"/> as authored.</summary>
    public static float Direction(bool facing, GameActor agent, float movementDirection) =>
        facing ? agent.GetFacingModifier() : movementDirection;

    /// <summary>Row <paramref name="row"/> of a body standing in <paramref name="cell"/>: the agent's x, the cell centre's y plus the row's raise.</summary>
    public static Vector2 RowStart(GameActor agent, Grid grid, Vector3Int cell, int row) =>
        new(agent.Transform.Position.X, grid.GetCellCenterWorld(cell).Y + (RowSpacing * row));

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
