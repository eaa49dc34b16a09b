namespace Engine.Injection;

/// <summary>
/// The hook objects of one built context, each list in binding order: initialisables (called once),
/// tickables and late tickables (registered with the runtime) and disposables (called when it ends).
/// An object bound twice under a hook is called once. A binding listed under more than one hook must be
/// single (one object for all of them); otherwise each hook would get an object of its own and, say, a
/// tick would reach an object that was never initialised, so building the context throws.
/// A hook that throws is logged (see <see cref="Engine.Runtime.Runtime.HandleCallbackException"/>) and the
/// next one is called.
/// </summary>
internal sealed class ContextHooks
{
    private readonly Engine.Runtime.Runtime runtime;
    private readonly List<IInitializable> initializables = new();
    private readonly List<ITickable> tickables = new();
    private readonly List<ILateTickable> lateTickables = new();
    private readonly List<IDisposable> disposables = new();

    public ContextHooks(Engine.Runtime.Runtime runtime) => this.runtime = runtime;

    /// <summary>Makes the objects of every binding that lists a hook interface among its contracts.</summary>
    public void Collect(IReadOnlyList<Binding> bindings)
    {
        foreach (var binding in bindings)
        {
            RequireSingleForSeveralHooks(binding);
            AddIfProvided(binding, initializables);
            AddIfProvided(binding, tickables);
            AddIfProvided(binding, lateTickables);
            AddIfProvided(binding, disposables);
        }
    }

    public void Start()
    {
        foreach (var initializable in initializables)
        {
            try
            {
                initializable.Initialize();
            }
            catch (Exception e) when (runtime.HandleCallbackException(e, nameof(IInitializable.Initialize), TypeNames.Of(initializable.GetType())))
            {
            }
        }

        foreach (var tickable in tickables)
            runtime.AddTickable(tickable);
        foreach (var lateTickable in lateTickables)
            runtime.AddLateTickable(lateTickable);
    }

    public void Stop()
    {
        foreach (var tickable in tickables)
            runtime.RemoveTickable(tickable);
        foreach (var lateTickable in lateTickables)
            runtime.RemoveLateTickable(lateTickable);
        foreach (var disposable in disposables)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e) when (runtime.HandleCallbackException(e, nameof(IDisposable.Dispose), TypeNames.Of(disposable.GetType())))
            {
            }
        }
    }

    private static readonly Type[] HookTypes = [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IDisposable)];

    private static void RequireSingleForSeveralHooks(Binding binding)
    {
        if (binding.IsSingle)
            return;
        var hooks = Array.FindAll(HookTypes, binding.Provides);
        if (hooks.Length > 1)
        {
            throw new InvalidOperationException(
                $"{TypeNames.Of(binding.ConcreteType)} is bound under {string.Join(", ", hooks.Select(TypeNames.Of))} without AsSingle: "
                + "each hook would get an object of its own. Bind it AsSingle.");
        }
    }

    private static void AddIfProvided<THook>(Binding binding, List<THook> into)
        where THook : class
    {
        if (!binding.Provides(typeof(THook)))
            return;
        var hook = (THook)binding.GetInstance(typeof(THook), null);
        if (!into.Exists(h => ReferenceEquals(h, hook)))
            into.Add(hook);
    }
}
