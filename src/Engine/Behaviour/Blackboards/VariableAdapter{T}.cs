namespace Engine.Behaviour;

/// <summary>Reads and writes a variable of another type as a <typeparamref name="T"/> (see <see cref="BlackboardConversions"/>).</summary>
internal abstract class VariableAdapter<T>
{
    public abstract T Read();

    public abstract void Write(T value);
}
