/*
 * Copies one parameter into another in OnExecute and ends at once, so ActionTask.Run returns
 * success in the same execution without reaching OnUpdate; Check reports a target without a
 * variable name.
 */
namespace Engine.Behaviour;

/// <summary>Writes <c>value</c> into the blackboard variable <c>variable</c>.</summary>
public sealed class SetFloat : ActionTask
{
    public BlackboardParameter<float> variable = new();
    public BlackboardParameter<float> value = new();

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
