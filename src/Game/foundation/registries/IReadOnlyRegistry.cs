namespace _Wickerby.Scripts.Utils;

/// <summary>
/// A registry seen only for reading. Covariant, so a registry of monsters serves where live actors of a
/// base type are asked for.
/// </summary>
public interface IReadOnlyRegistry<out T>
{
    IReadOnlyList<T> Items { get; }

    int Count { get; }

    bool IsEmpty { get; }
}
