/*
 * Reverses a blackboard direction in place and ends with success in the same call; running it
 * twice restores the first value.
 */
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Turns both components of an integer direction round; (0, 0) stays.</summary>
public sealed class FlipFlyDirection : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector2Int> movementDirection = new();

    protected override void OnExecute()
    {
        var d = movementDirection.Value;
        // (1, -1) becomes (-1, 1).
        movementDirection.Value = new Vector2Int(-d.X, -d.Y);
        EndAction(true);
    }
}
