using Engine.Injection;

namespace Game.UI.Run;

/// <summary>
/// The run's screen composition: the scene's revive screen, reload circle, ammo counter and touch input,
/// and a new screen manager. The caption panel, room number, pause page and pinhole transition join with
/// the run HUD.
/// </summary>
public sealed class CoreUIInstaller(RunHudScreen.Parts screens) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(screens.Restart);
        Container.BindInstance(screens.RadialProgress);
        Container.BindInstance(screens.Ammo);
        Container.BindInstance(screens.Input);
        Container.Bind<UIManager>().AsSingle();
    }
}
