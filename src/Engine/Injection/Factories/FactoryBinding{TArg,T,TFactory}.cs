using Engine.Injection.Pools;
using Engine.Runtime;

namespace Engine.Injection.Factories;

/// <summary>
/// How a bound <see cref="PlaceholderFactory{TArg, T}"/> creates. The argument is offered, by type, to the
/// constructor (default) or to the Construct methods of a template copy; a pool passes it to OnSpawned.
/// </summary>
public sealed class FactoryBinding<TArg, T, TFactory> : BindingOptions<FactoryBinding<TArg, T, TFactory>>
    where T : class
    where TFactory : PlaceholderFactory<TArg, T>
{
    private Func<DiContainer, Func<TArg, T>> source = c => arg => c.Instantiate<T>(Extras(arg));

    internal FactoryBinding(Binding binding)
        : base(binding)
    {
        binding.IsSingle = true;
        binding.Create = chain =>
        {
            var factory = (TFactory)binding.Owner.Injector.Construct(typeof(TFactory), chain, null);
            factory.Setup(source(binding.Owner));
            return factory;
        };
    }

    public FactoryBinding<TArg, T, TFactory> FromMethod(Func<DiContainer, TArg, T> method)
    {
        source = c => arg => method(c, arg);
        return this;
    }

    public FactoryBinding<TArg, T, TFactory> FromComponentInNewTemplate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        source = c => arg => c.InstantiateTemplate<T>(template, parent, Extras(arg));
        return this;
    }

    public FactoryBinding<TArg, T, TFactory> FromPool(Template template, int initialSize, string? groupName = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        source = c =>
        {
            var pool = new MemoryPool<TArg, T>();
            pool.Setup(c, template, initialSize, groupName);
            return pool.Spawn;
        };
        return this;
    }

    private static object[] Extras(TArg arg) => arg is null ? [] : [arg];
}
