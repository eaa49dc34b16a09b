using System.Numerics;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Moves self one compass step toward a cell: each axis at <see cref="moveSpeed"/> by the sign of the cell
/// difference. Without <see cref="allowDiagonals"/> a diagonal loses one axis, each with even odds (a draw
/// below one half clears x, otherwise y).
/// </summary>
public sealed class MoveInCompassDirectionTowards : GameActorAction
{
    public BlackboardParameter<float> moveSpeed = 10f;
    [Required]
    public BlackboardParameter<Vector3Int> targetTileLocation = new();
    public bool allowDiagonals;

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        var d = targetTileLocation.Value - self.GetGridPosition();
        int sx = Math.Sign(d.X);
        int sy = Math.Sign(d.Y);
        if (!allowDiagonals && sx != 0 && sy != 0)
        {
            if (self.Runtime.Random.Value < 0.5f)
                sx = 0;
            else
                sy = 0;
        }

        MovementBodies.On(self, this).Velocity = new Vector2(sx, sy) * moveSpeed.Value;
        EndAction(true);
    }
}
