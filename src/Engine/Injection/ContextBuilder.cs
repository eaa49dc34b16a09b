namespace Engine.Injection;

/// <summary>
/// Builds a context. In order: runs the installers; applies the signal declarations they recorded (failing
/// when the context has no signal bus); creates the NonLazy bindings in binding order; injects
/// the objects queued with QueueForInject; makes the objects bound under IInitializable, ITickable,
/// ILateTickable and IDisposable; calls Initialize in binding order; registers the ticks with the runtime.
/// Disposing the context unregisters the ticks, then calls Dispose in binding order.
/// Hooks come only from bindings that list the hook interface (BindInterfacesTo / BindInterfacesAndSelfTo
/// or Bind&lt;ITickable&gt;()): a pooled object that happens to be IDisposable is not disposed by the context.
/// </summary>
public static class ContextBuilder
{
    public static DiContainer Build(DiContainer container, params IEnumerable<Installer> installers)
    {
        foreach (var installer in installers)
            container.Install(installer);
        container.MarkBuilt();
        container.ApplyDeclaredSignals();

        foreach (var binding in container.Bindings)
        {
            if (binding.IsNonLazy)
                binding.GetInstance(binding.Contracts[0], null);
        }

        foreach (var target in container.TakeQueued())
            container.Inject(target);

        var hooks = new ContextHooks(container.Runtime);
        container.Hooks = hooks;
        hooks.Collect(container.Bindings);
        hooks.Start();
        return container;
    }
}
