using Engine.Injection.Pools;
using Engine.Runtime;

namespace Engine.Injection.Factories;

/// <summary>
/// How a bound <see cref="PlaceholderFactory{T}"/> creates. Default: a plain <typeparamref name="T"/> by
/// constructor injection. Each binding makes one factory object; several bindings of one factory type
/// (each with its own template, say) arrive as a list in binding order.
/// </summary>
public sealed class FactoryBinding<T, TFactory> : BindingOptions<FactoryBinding<T, TFactory>>
    where T : class
    where TFactory : PlaceholderFactory<T>
{
    private Func<DiContainer, Func<T>> source = c => () => c.Instantiate<T>();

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

    public FactoryBinding<T, TFactory> FromMethod(Func<DiContainer, T> method)
    {
        source = c => () => method(c);
        return this;
    }

    /// <summary>Each Create copies the template (injected before it activates), without pooling.</summary>
    public FactoryBinding<T, TFactory> FromComponentInNewTemplate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        source = c => () => c.InstantiateTemplate<T>(template, parent);
        return this;
    }

    /// <summary>
    /// Each Create spawns from a pool of template copies, made with the factory; the pool fills to
    /// <paramref name="initialSize"/> then and grows on demand. Items usually keep the pool from OnSpawned
    /// and return themselves with <see cref="IMemoryPool.Despawn"/>.
    /// </summary>
    public FactoryBinding<T, TFactory> FromPool(Template template, int initialSize, string? groupName = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        source = c =>
        {
            var pool = new MemoryPool<T>();
            pool.Setup(c, template, initialSize, groupName);
            return pool.Spawn;
        };
        return this;
    }
}
