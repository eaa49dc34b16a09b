/*
 * Finishes within its first execution: OnExecute copies the int and EndAction clears the running
 * state, so ActionTask.Run skips OnUpdate. Check reports a target that names no variable.
 */
namespace Engine.Behaviour;

/// <summary>Writes <c>value</c> into the blackboard variable <c>variable</c>.</summary>
public sealed class SetInt : ActionTask
{
    public BlackboardParameter<int> variable = new();
    public BlackboardParameter<int> value = new();

    protected override void OnExecute()
    {
        variable.Value = value.Value;
        EndAction(true);
    }

    protected override void Check(Action<string, string> error)
    {
        if (variable.VariableName is null)
            error("variable.name", "must name the blackboard variable to set");
    }
}
