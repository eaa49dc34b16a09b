namespace Engine.Injection.Factories;

/// <summary>
/// A factory the container fills in: derive an empty class from it (<c>class Factory : PlaceholderFactory&lt;Bullet&gt; {}</c>)
/// and bind it with <see cref="DiContainer.BindFactory{T, TFactory}"/>; how it creates (method, template copy, pool) is
/// the binding's choice.
/// </summary>
public class PlaceholderFactory<T>
    where T : class
{
    private Func<T>? create;

    public T Create() =>
        create is null
            ? throw new InvalidOperationException($"{TypeNames.Of(GetType())} was not made by BindFactory, so it cannot create.")
            : create();

    internal void Setup(Func<T> source) => create = source;
}
