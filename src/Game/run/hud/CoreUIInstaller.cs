using _Wickerby.Scripts.UI.Core;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI.Management;
using Engine.Injection;

namespace Game.UI.Run;

/// <summary>
/// The run's screen composition, in this order: the revive-or-defeat screen, the reload circle, the ammo counter,
/// the touch input, the caption panel, the room number (made with the scene, so it hears the first room's start;
/// its labels read it), the pause form with its page, the defeat's pinhole, then the screen manager. The back
/// key's system, the leave popup's texts and the HUD's authored values (every health bar's colours) follow.
/// </summary>
public sealed class CoreUIInstaller(RunHudScreen.Parts screens, PopupConfigCollection popups) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(screens.Restart);
        Container.BindInstance(screens.RadialProgress);
        Container.BindInstance(screens.Ammo);
        Container.BindInstance(screens.Input);
        Container.BindInstance(screens.LevelMessage);
        Container.BindInterfacesAndSelfTo<UIRoomNumber>().AsSingle().NonLazy();
        Container.BindInstance(screens.Pause);
        Container.BindInstance(screens.Pinhole);
        Container.Bind<UIManager>().AsSingle();

        Container.Bind<UIBackSystem>().FromNewComponentOnNewObject("UIBackSystem").AsSingle().NonLazy();
        Container.Bind<PopupConfigCollection>().FromInstance(popups).AsSingle().NonLazy();
        Container.BindInstance(screens.Settings);
    }
}
