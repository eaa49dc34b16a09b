using Engine.Runtime;

namespace Engine.Injection.Pools;

/// <summary>
/// The settings of a bound memory pool: the template its items are copied from (required), the initial size
/// (default 0) and the full name of the group object ("Pool " + the item type's name unless given). Pools of
/// one context that give the same group name share the group object. One pool object per binding.
/// </summary>
public sealed class MemoryPoolBinding<T, TPool> : BindingOptions<MemoryPoolBinding<T, TPool>>
    where T : class
    where TPool : MemoryPoolBase<T>
{
    private Template? template;
    private int initialSize;
    private string? groupName;

    internal MemoryPoolBinding(Binding binding)
        : base(binding)
    {
        binding.IsSingle = true;
        binding.Create = chain =>
        {
            var pool = (TPool)binding.Owner.Injector.Construct(typeof(TPool), chain, null);
            var source = template ?? throw new InjectionException($"The memory pool {TypeNames.Of(typeof(TPool))} has no template; call FromTemplate.");
            pool.Setup(binding.Owner, source, initialSize, groupName);
            return pool;
        };
    }

    public MemoryPoolBinding<T, TPool> FromTemplate(Template source)
    {
        ArgumentNullException.ThrowIfNull(source);
        template = source;
        return this;
    }

    public MemoryPoolBinding<T, TPool> WithInitialSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        initialSize = size;
        return this;
    }

    /// <summary>The full name of the group object, for example "Pool Player Bullets" or "Pool " + id.Name.</summary>
    public MemoryPoolBinding<T, TPool> UnderGroup(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        groupName = name;
        return this;
    }
}
