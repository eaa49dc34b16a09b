namespace Engine.Injection;

/// <summary>
/// A group of bindings. Give it what it needs through its constructor (settings, authored objects) or a
/// Construct method (resolved from the context it is installed into and its parents). Install one from
/// inside another with <c>Container.Install(new LootInstaller(settings))</c>; it runs at once, in order.
/// </summary>
public abstract class Installer
{
    private DiContainer? container;

    /// <summary>The context being filled; only valid while <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container =>
        container ?? throw new InvalidOperationException($"{TypeNames.Of(GetType())} is not being installed.");

    protected abstract void InstallBindings();

    internal void InstallInto(DiContainer target)
    {
        if (container is not null)
            throw new InvalidOperationException($"{TypeNames.Of(GetType())} is already installed; make a new one for each context.");
        container = target;
        target.Inject(this);
        InstallBindings();
    }
}
