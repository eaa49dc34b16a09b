using _Wickerby.Scripts.Boot;

namespace _Wickerby.Scripts.Installer;

/// <summary>Binds the app-wide routine runner unless one is bound already, so installing it twice leaves one.</summary>
public sealed class RoutineRunnerInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        if (Container.HasBinding<IRoutineRunner>())
            return;
        Container.Bind<IRoutineRunner>().To<RoutineRunner>().FromNewComponentOnNewObject("Routine Runner").AsSingle();
    }
}
