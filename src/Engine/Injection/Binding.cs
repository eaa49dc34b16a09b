namespace Engine.Injection;

/// <summary>
/// One binding: the contract types it answers, how it makes its object, and who may see it.
/// A single binding keeps the object it made; a transient one makes a new object on every request.
/// </summary>
internal sealed class Binding
{
    private object? instance;
    private bool building;

    public Binding(DiContainer owner, Type[] contracts, Type concreteType)
    {
        Owner = owner;
        Contracts = contracts;
        ConcreteType = concreteType;
    }

    public DiContainer Owner { get; }

    public Type[] Contracts { get; }

    public Type ConcreteType { get; set; }

    public string? Id { get; set; }

    /// <summary>When set, only an object of this type (or a subtype) that is being built sees the binding.</summary>
    public Type? OnlyInto { get; set; }

    public bool IsSingle { get; set; }

    public bool IsNonLazy { get; set; }

    /// <summary>Makes the object; null means constructor injection of <see cref="ConcreteType"/>.</summary>
    public Func<ResolveChain?, object>? Create { get; set; }

    public void SetInstance(object value)
    {
        instance = value;
        IsSingle = true;
    }

    public bool IsVisibleTo(Type? consumer, string? id) =>
        Id == id && (OnlyInto is null || (consumer is not null && OnlyInto.IsAssignableFrom(consumer)));

    public bool Provides(Type contract) => Array.IndexOf(Contracts, contract) >= 0;

    public object GetInstance(Type requested, ResolveChain? chain)
    {
        if (instance is not null)
            return instance;
        if (building)
            throw InjectionException.Circular(requested, Id, chain);
        building = true;
        try
        {
            var made = Create is null ? Owner.Injector.Construct(ConcreteType, chain, null) : Create(chain);
            if (IsSingle)
                instance = made;
            return made;
        }
        finally
        {
            building = false;
        }
    }
}
