namespace Engine.Behaviour;

/// <summary>A value conversion both ways between a variable's type and a parameter's (vectors and cells).</summary>
internal sealed class ConvertingAdapter<TFrom, TTo>(BlackboardVariable<TFrom> variable, Func<TFrom, TTo> read, Func<TTo, TFrom> write) : VariableAdapter<TTo>
{
    public override TTo Read() => read(variable.Value);

    public override void Write(TTo value) => variable.Value = write(value);
}
