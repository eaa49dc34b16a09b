using Engine.Runtime;

namespace Engine.Injection;

/// <summary>
/// The fluent form of a binding made by <see cref="DiContainer.Bind{T}"/> and its relatives.
/// Without a From... call the object is made by constructor injection of the bound type (or the
/// <see cref="To{TImpl}"/> type). Without <see cref="AsSingle"/> the binding is transient.
/// </summary>
public sealed class BindingBuilder<T> : BindingOptions<BindingBuilder<T>>
{
    private Func<DiContainer, Transform?>? parent;

    internal BindingBuilder(Binding binding)
        : base(binding)
    {
    }

    public BindingBuilder<T> To<TImpl>()
        where TImpl : T
    {
        Binding.ConcreteType = typeof(TImpl);
        return this;
    }

    /// <summary>One shared object for this binding (under all of its contract types).</summary>
    public BindingBuilder<T> AsSingle()
    {
        Binding.IsSingle = true;
        return this;
    }

    /// <summary>A new object for every request.</summary>
    public BindingBuilder<T> AsTransient()
    {
        Binding.IsSingle = false;
        return this;
    }

    /// <summary>The given object itself. It is not injected; queue it for that if it needs it.</summary>
    public BindingBuilder<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Binding.ConcreteType = instance.GetType();
        Binding.SetInstance(instance);
        return this;
    }

    /// <summary>The object the method returns; it may resolve what it needs from the container it is given.</summary>
    public BindingBuilder<T> FromMethod(Func<DiContainer, T> method)
    {
        Binding.Create = _ => method(Binding.Owner)
            ?? throw new InjectionException($"The factory method bound to {TypeNames.Of(typeof(T))} returned null.");
        return this;
    }

    /// <summary>
    /// A new component on a new scene object (named after the component unless a name is given), in the
    /// context's scene; for the program and boot contexts the object is kept across scene loads.
    /// </summary>
    public BindingBuilder<T> FromNewComponentOnNewObject(string? objectName = null)
    {
        Binding.Create = chain =>
            Binding.Owner.Objects.NewComponentOnNewObject(Binding.ConcreteType, objectName, parent?.Invoke(Binding.Owner), chain);
        return this;
    }

    /// <summary>The first component of the bound type in a new copy of the template (root first, then children).</summary>
    public BindingBuilder<T> FromComponentInNewTemplate(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Binding.Create = chain =>
            Binding.Owner.Objects.InstantiateCopy(template, parent?.Invoke(Binding.Owner), Binding.ConcreteType, null, chain, out _);
        return this;
    }

    /// <summary>Where new objects of this binding go, instead of the root of the context's scene.</summary>
    public BindingBuilder<T> UnderParent(Transform parentTransform)
    {
        ArgumentNullException.ThrowIfNull(parentTransform);
        parent = _ => parentTransform;
        return this;
    }

    /// <summary>Like <see cref="UnderParent(Transform)"/>, with the parent looked up when the object is made.</summary>
    public BindingBuilder<T> UnderParent(Func<DiContainer, Transform> parentLookup)
    {
        parent = parentLookup;
        return this;
    }
}
