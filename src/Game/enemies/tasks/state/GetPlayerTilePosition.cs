using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Writes the hero's tile; fails without a hero.</summary>
public sealed class GetPlayerTilePosition : GameActorAction
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
    [Required]
    public BlackboardParameter<Vector3Int> playerTilePosition = new();

    protected override void OnExecute()
    {
        if (playerView.Value?.PlayerMovementController is not { } hero)
        {
            EndAction(false);
            return;
        }

        // Stand-in heroes of tests have no movement controller: their grid cell serves.
        playerTilePosition.Value = hero is PlayerMovementController controller ? controller.GetTilePosition() : hero.GetGridPosition();
        EndAction(true);
    }
}
