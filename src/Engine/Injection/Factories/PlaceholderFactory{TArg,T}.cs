/*
 * Create runs the delegate that the binding hands to Setup once the factory is constructed and
 * injected; calling it earlier, even from Construct, throws.
 */
namespace Engine.Injection.Factories;

/// <summary>A <see cref="PlaceholderFactory{T}"/> whose Create takes one argument.</summary>
public class PlaceholderFactory<TArg, T>
    where T : class
{
    private Func<TArg, T>? create;

    public T Create(TArg arg) =>
        create is null
            ? throw new InvalidOperationException($"{TypeNames.Of(GetType())} was not made by BindFactory, so it cannot create.")
            : create(arg);

    internal void Setup(Func<TArg, T> source) => create = source;
}
