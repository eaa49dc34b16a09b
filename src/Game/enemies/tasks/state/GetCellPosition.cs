/*
 * Copies the agent's grid cell into a blackboard variable in one step, ending within OnExecute.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Writes the agent's grid cell; fails without an agent.</summary>
public sealed class GetCellPosition : ActionTask<GameActor>
{
    [Required]
    public BlackboardParameter<Vector3Int> cellPosition = new();

    protected override void OnExecute()
    {
        if (AgentOrNull is not { } agent)
        {
            // Ends before the write, so cellPosition keeps its earlier value on failure.
            EndAction(false);
            return;
        }

        cellPosition.Value = agent.GetGridPosition();
        EndAction(true);
    }
}
