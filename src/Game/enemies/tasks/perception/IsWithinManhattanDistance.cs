using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True when the target cell is at most <c>maxDistance</c> steps along the grid's axes from self's cell.</summary>
public sealed class IsWithinManhattanDistance : GameActorCondition
{
    [Required]
    public BlackboardParameter<Vector3Int> targetTileLocation = new();
    public int maxDistance = 4;

    protected override bool OnCheck()
    {
        if (gameActor is not { } actor || actor.GetTileManager() is null)
            return false;
        var own = actor.GetGridPosition();
        var target = targetTileLocation.Value;
        return Math.Abs(target.X - own.X) + Math.Abs(target.Y - own.Y) <= maxDistance;
    }
}
