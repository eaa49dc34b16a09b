using System.Numerics;
using Engine.Behaviour;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// True when the cell under the probe point (self's position raised a quarter unit, 1.5 ahead) holds no
/// tile: a gap or a step down alike. False for an actor outside a room.
/// </summary>
public sealed class CanSeeHole : GameActorCondition
{
    public LookDirection lookDirection = LookDirection.Movement;
    public BlackboardParameter<float> movementDirection = -1f;
    public float horizontalLookAheadDistance = 1.5f;

    protected override bool OnCheck()
    {
        if (gameActor is not { } actor || actor.GetTileManager() is not { } tiles)
            return false;
        var dir = PerceptionProbes.Direction(lookDirection == LookDirection.Facing, Agent, movementDirection.Value);
        var probe = actor.Transform.Position + new Vector3(dir * horizontalLookAheadDistance, 0.25f, 0f);
        var cell = tiles.Grid.WorldToCell(probe);
        return !tiles.HasTile(new Vector3Int(cell.X, cell.Y - 1, cell.Z));
    }
}
