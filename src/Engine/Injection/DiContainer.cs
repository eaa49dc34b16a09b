using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace Engine.Injection;

/// <summary>
/// A dependency-injection context. Requests resolve here first, then in the parent, and so on up to the
/// program context. An object made by a binding gets its own dependencies from the context that owns the
/// binding, never from a child.
///
/// Rules:
/// - A single request (a parameter of type T) takes the one visible binding of T in the nearest context
///   that has one; two visible bindings in that context are an error.
/// - A parameter of type List&lt;T&gt;, IReadOnlyList&lt;T&gt;, IEnumerable&lt;T&gt; or T[] gets every
///   visible binding of T: the parent's first (from the program context down), then this context's, each
///   in binding order. It may be empty. A binding of the collection type itself wins over this.
/// - Ids must match exactly: a request without an id never sees a binding with one, and back.
///   Several <c>Bind&lt;PerkId[]&gt;().WithId("starting-perks")</c> arrive as one
///   <c>[Inject(Id = "starting-perks")] List&lt;PerkId[]&gt;</c>, one array per binding (not flattened).
/// - Requests made from outside (<see cref="Resolve{T}"/>) are not "into" any type, so they never see
///   OnlyInto bindings.
/// - Every object the container makes or injects gets its methods named Construct called (base class
///   first). Components get only that; plain classes get constructor injection first.
/// - Resolving <see cref="DiContainer"/> gives the context doing the building.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private readonly List<Binding> bindings = new();
    private readonly Dictionary<Type, List<Binding>> byContract = new();
    private readonly List<object> queued = new();
    private readonly List<(Type Signal, Action<SignalBus> Declare)> declaredSignals = new();

    /// <param name="scene">Where this context's new objects go; null keeps them across scene loads.</param>
    public DiContainer(Engine.Runtime.Runtime runtime, DiContainer? parent = null, Scene? scene = null)
    {
        Runtime = runtime;
        Parent = parent;
        Scene = scene;
        Objects = new ContextObjects(this);
        Injector = new Injector(this);
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public DiContainer? Parent { get; }

    public Scene? Scene { get; }

    /// <summary>True once <see cref="ContextBuilder"/> has built it; no more bindings are taken.</summary>
    public bool IsBuilt { get; private set; }

    public bool IsDisposed { get; private set; }

    internal IReadOnlyList<Binding> Bindings => bindings;

    internal ContextHooks? Hooks { get; set; }

    internal ContextObjects Objects { get; }

    internal Injector Injector { get; }

    public BindingBuilder<T> Bind<T>() => new(AddBinding([typeof(T)], typeof(T)));

    /// <summary>Shorthand for <c>Bind&lt;T&gt;().FromInstance(instance)</c>.</summary>
    public BindingBuilder<T> BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Binds <typeparamref name="TImpl"/> under every interface it implements.</summary>
    public BindingBuilder<TImpl> BindInterfacesTo<TImpl>() => new(AddBinding(InterfacesOf(typeof(TImpl)), typeof(TImpl)));

    /// <summary>Binds <typeparamref name="TImpl"/> under its own type and every interface it implements.</summary>
    public BindingBuilder<TImpl> BindInterfacesAndSelfTo<TImpl>() =>
        new(AddBinding([typeof(TImpl), .. InterfacesOf(typeof(TImpl))], typeof(TImpl)));

    /// <summary>Binds a factory of <typeparamref name="T"/>; one factory object per binding.</summary>
    public FactoryBinding<T, TFactory> BindFactory<T, TFactory>()
        where T : class
        where TFactory : PlaceholderFactory<T> => new(AddBinding([typeof(TFactory)], typeof(TFactory)));

    public FactoryBinding<TArg, T, TFactory> BindFactory<TArg, T, TFactory>()
        where T : class
        where TFactory : PlaceholderFactory<TArg, T> => new(AddBinding([typeof(TFactory)], typeof(TFactory)));

    /// <summary>Binds a memory pool resolvable as <typeparamref name="TPool"/>; one pool per binding.</summary>
    public MemoryPoolBinding<T, TPool> BindMemoryPool<T, TPool>()
        where T : class
        where TPool : MemoryPoolBase<T> => new(AddBinding([typeof(TPool)], typeof(TPool)));

    /// <summary>Injects the installer (its Construct, from this context and its parents) and runs its bindings.</summary>
    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        installer.InstallInto(this);
    }

    /// <summary>
    /// Declares a signal on this context's own bus (bind one with <see cref="SignalBusInstaller"/>). While the
    /// context is being built the declaration is only recorded, so an installer may declare before the bus is
    /// installed; the recorded declarations are applied in order once every installer has run, before the
    /// context makes any object, and the build fails then if this context has no bus. After the build it
    /// declares at once.
    /// </summary>
    public void DeclareSignal<TSignal>()
    {
        if (!IsBuilt)
        {
            declaredSignals.Add((typeof(TSignal), static bus => bus.DeclareSignal<TSignal>()));
            return;
        }

        LocalSignalBus(typeof(TSignal)).DeclareSignal<TSignal>();
    }

    /// <summary>Applies the declarations recorded during the build, in the order they were made.</summary>
    internal void ApplyDeclaredSignals()
    {
        if (declaredSignals.Count == 0)
            return;
        var bus = LocalSignalBus(declaredSignals[0].Signal);
        foreach (var (_, declare) in declaredSignals)
            declare(bus);
        declaredSignals.Clear();
    }

    private SignalBus LocalSignalBus(Type signal)
    {
        var bus = FindLocal(typeof(SignalBus))
            ?? throw new InvalidOperationException(
                $"DeclareSignal<{TypeNames.Of(signal)}> needs a SignalBus bound in this context; install SignalBusInstaller first.");
        return (SignalBus)bus.GetInstance(typeof(SignalBus), null);
    }

    public T Resolve<T>(string? id = null) => (T)Resolve(typeof(T), id, null, null, optional: false)!;

    public object Resolve(Type type, string? id = null) => Resolve(type, id, null, null, optional: false)!;

    /// <summary>Null when nothing is bound; still throws for ambiguous or circular bindings.</summary>
    public T? TryResolve<T>(string? id = null)
        where T : class => (T?)Resolve(typeof(T), id, null, null, optional: true);

    /// <summary>Every visible binding of <typeparamref name="T"/>, parents first, each context in binding order.</summary>
    public List<T> ResolveAll<T>(string? id = null) => ResolveAll(typeof(T), id, null, null).ConvertAll(o => (T)o);

    /// <summary>Whether a binding of the type with this id exists here or in a parent (OnlyInto bindings count).</summary>
    public bool HasBinding<T>(string? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type type, string? id = null)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (c.byContract.TryGetValue(type, out var list) && list.Exists(b => b.Id == id))
                return true;
        }

        return false;
    }

    /// <summary>Builds a plain class by constructor injection; the extra arguments are offered first, by type.</summary>
    public T Instantiate<T>(params object[] extraArgs)
        where T : class => (T)Injector.Construct(typeof(T), null, extraArgs);

    /// <summary>
    /// Copies the template, injects every component of the copy before it becomes active and returns its
    /// first <typeparamref name="T"/>. Without a parent the copy goes to the root of the context's scene.
    /// </summary>
    public T InstantiateTemplate<T>(Template template, Transform? parent = null, params object[] extraArgs)
        where T : class => (T)Objects.InstantiateCopy(template, parent, typeof(T), extraArgs, null, out _);

    /// <summary>Calls the object's Construct methods with resolved arguments; the extra arguments are offered first.</summary>
    public void Inject(object target, params object[] extraArgs)
    {
        ArgumentNullException.ThrowIfNull(target);
        Injector.InjectInto(target, null, extraArgs);
    }

    /// <summary>Injects the object when the context is built (at once if it already is).</summary>
    public void QueueForInject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (IsBuilt)
            Inject(target);
        else if (!queued.Exists(q => ReferenceEquals(q, target)))
            queued.Add(target);
    }

    /// <summary>Unregisters the ticks and disposes the disposables, both in binding order.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Hooks?.Stop();
    }

    internal void MarkBuilt() => IsBuilt = true;

    internal List<object> TakeQueued()
    {
        var taken = new List<object>(queued);
        queued.Clear();
        return taken;
    }

    internal bool HasLocalBinding(Type type) => FindLocal(type) is not null;

    internal object? Resolve(Type type, string? id, Type? consumer, ResolveChain? chain, bool optional)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        for (var c = this; c is not null; c = c.Parent)
        {
            var found = c.FindVisible(type, id, consumer, chain);
            if (found is not null)
                return found.GetInstance(type, chain);
        }

        if (type == typeof(DiContainer) && id is null)
            return this;
        var element = CollectionTypes.ElementOf(type);
        if (element is not null)
            return CollectionTypes.Build(type, element, ResolveAll(element, id, consumer, chain));
        if (optional)
            return null;
        throw InjectionException.Missing(type, id, chain);
    }

    internal List<object> ResolveAll(Type element, string? id, Type? consumer, ResolveChain? chain)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var found = new List<object>();
        CollectInto(found, element, id, consumer, chain);
        return found;
    }

    private static Type[] InterfacesOf(Type type)
    {
        var interfaces = type.GetInterfaces();
        return interfaces.Length > 0
            ? interfaces
            : throw new InvalidOperationException($"{TypeNames.Of(type)} implements no interfaces to bind.");
    }

    private Binding AddBinding(Type[] contracts, Type concrete)
    {
        if (IsBuilt)
            throw new InvalidOperationException($"Cannot bind {TypeNames.Of(contracts[0])}: the context is already built.");
        var binding = new Binding(this, contracts, concrete);
        bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!byContract.TryGetValue(contract, out var list))
                byContract[contract] = list = new List<Binding>();
            list.Add(binding);
        }

        return binding;
    }

    private Binding? FindLocal(Type type) =>
        byContract.TryGetValue(type, out var list) ? list.Find(b => b.Id is null) : null;

    private Binding? FindVisible(Type type, string? id, Type? consumer, ResolveChain? chain)
    {
        if (!byContract.TryGetValue(type, out var list))
            return null;
        Binding? match = null;
        var count = 0;
        foreach (var binding in list)
        {
            if (!binding.IsVisibleTo(consumer, id))
                continue;
            match ??= binding;
            count++;
        }

        return count > 1 ? throw InjectionException.Ambiguous(type, id, chain, count) : match;
    }

    private void CollectInto(List<object> found, Type element, string? id, Type? consumer, ResolveChain? chain)
    {
        Parent?.CollectInto(found, element, id, consumer, chain);
        if (!byContract.TryGetValue(element, out var list))
            return;
        foreach (var binding in list)
        {
            if (binding.IsVisibleTo(consumer, id))
                found.Add(binding.GetInstance(element, chain));
        }
    }
}
