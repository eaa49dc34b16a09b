/*
 * Takes a one-time snapshot of the actor's grid cell into a blackboard variable; later movement
 * needs another run.
 */
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Writes self's grid cell; fails without an actor.</summary>
public sealed class SaveGridPosition : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector3Int> saveAs = new();

    protected override void OnExecute()
    {
        if (gameActor is not { } actor)
        {
            // Returns before the write, so saveAs still holds its earlier cell.
            EndAction(false);
            return;
        }

        saveAs.Value = actor.GetGridPosition();
        EndAction(true);
    }

    public override string ToString() => $"Save grid pos Vector3Int as {saveAs}";
}
