namespace Engine.Behaviour;

/// <summary>Writes <c>value</c> into the blackboard variable <c>variable</c>; graphs name the typed forms.</summary>
public abstract class SetValue<T> : ActionTask
{
    public BlackboardParameter<T> variable = new();
    public BlackboardParameter<T> value = new();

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
