namespace Engine.Injection;

/// <summary>
/// The hook objects of one built context, each list in binding order: initialisables (called once),
/// tickables and late tickables (registered with the runtime) and disposables (called when it ends).
/// An object bound twice under a hook is called once.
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
            AddIfProvided(binding, initializables);
            AddIfProvided(binding, tickables);
            AddIfProvided(binding, lateTickables);
            AddIfProvided(binding, disposables);
        }
    }

    public void Start()
    {
        foreach (var initializable in initializables)
            initializable.Initialize();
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
            catch (Exception e) when (!runtime.RethrowExceptions)
            {
                runtime.Log.Error($"Exception in Dispose of {TypeNames.Of(disposable.GetType())}: {e}");
            }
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
