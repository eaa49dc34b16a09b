/*
 * Reads the variable, subtracts and writes it back in OnExecute, then succeeds in that same
 * execution.
 */
namespace Engine.Behaviour;

/// <summary>Subtracts <c>amount</c> (1 unless authored) from the blackboard variable <c>variable</c>.</summary>
public sealed class DecrementInt : ActionTask
{
    public BlackboardParameter<int> variable = new();
    public BlackboardParameter<int> amount = new(1);

    protected override void OnExecute()
    {
        // No lower bound applies: 0 with the default amount becomes -1, and a negative amount
        // adds.
        variable.Value -= amount.Value;
        EndAction(true);
    }

    protected override void Check(Action<string, string> error)
    {
        if (variable.VariableName is null)
            error("variable.name", "must name the blackboard variable to decrement");
    }
}
