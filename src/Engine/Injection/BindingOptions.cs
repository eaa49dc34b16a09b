namespace Engine.Injection;

/// <summary>The options every kind of binding shares: an id, a single consumer type, eager creation.</summary>
public abstract class BindingOptions<TSelf>
    where TSelf : BindingOptions<TSelf>
{
    private protected BindingOptions(Binding binding) => Binding = binding;

    internal Binding Binding { get; }

    /// <summary>Only requests that name this id (<c>[Inject(Id = "...")]</c>) see the binding.</summary>
    public TSelf WithId(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        Binding.Id = id;
        return (TSelf)this;
    }

    /// <summary>Only an object of type <typeparamref name="TConsumer"/> (or a subtype) being built sees the binding.</summary>
    public TSelf OnlyInto<TConsumer>()
    {
        Binding.OnlyInto = typeof(TConsumer);
        return (TSelf)this;
    }

    /// <summary>Created when the context is built rather than on first request.</summary>
    public TSelf NonLazy()
    {
        Binding.IsNonLazy = true;
        return (TSelf)this;
    }
}
