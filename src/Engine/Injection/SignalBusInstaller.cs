namespace Engine.Injection;

/// <summary>Binds one <see cref="SignalBus"/> in the context, so <see cref="DiContainer.DeclareSignal{TSignal}"/> can declare on it.</summary>
public sealed class SignalBusInstaller : Installer
{
    protected override void InstallBindings()
    {
        if (Container.HasLocalBinding(typeof(SignalBus)))
            throw new InvalidOperationException("This context already has a SignalBus.");
        Container.Bind<SignalBus>().FromMethod(c => new SignalBus(c.Runtime)).AsSingle();
    }
}
