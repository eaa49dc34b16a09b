using _Wickerby.Scripts.UI.Core;
using Engine.Injection;

namespace Game.UI.Run;

/// <summary>
/// The run's screen composition: the scene's revive screen, reload circle, ammo counter and touch input, the
/// room number (made with the scene, so it hears the first room's start; its labels read it), the recording
/// stand-in of the pause button, the caption panel and a new screen manager. The pause page and the pinhole
/// transition join later (PENDING: run HUD).
/// </summary>
public sealed class CoreUIInstaller(RunHudScreen.Parts screens) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(screens.Restart);
        Container.BindInstance(screens.RadialProgress);
        Container.BindInstance(screens.Ammo);
        Container.BindInterfacesAndSelfTo<UIRoomNumber>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<UIFormPause>().AsSingle().NonLazy();
        Container.BindInstance(screens.Input);
        Container.BindInstance(screens.LevelMessage);
        Container.Bind<UIManager>().AsSingle();
    }
}
