using _Wickerby.Scripts.UI.Core;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI.Management;
using Engine.Injection;

namespace Game.UI.Run;

/// <summary>
/// The run's screen composition: the scene's revive screen, reload circle, ammo counter and touch input, the
/// room number (made with the scene, so it hears the first room's start; its labels read it), the pause form
/// with its page, the back key's system and the leave popup's texts, the caption panel and a new screen
/// manager. The pinhole transition joins later (PENDING: run HUD).
/// </summary>
public sealed class CoreUIInstaller(RunHudScreen.Parts screens, PopupConfigCollection popups) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(screens.Restart);
        Container.BindInstance(screens.RadialProgress);
        Container.BindInstance(screens.Ammo);
        Container.BindInterfacesAndSelfTo<UIRoomNumber>().AsSingle().NonLazy();
        Container.BindInstance(screens.Pause);
        Container.Bind<UIBackSystem>().FromNewComponentOnNewObject("UIBackSystem").AsSingle().NonLazy();
        Container.Bind<PopupConfigCollection>().FromInstance(popups).AsSingle().NonLazy();
        Container.BindInstance(screens.Input);
        Container.BindInstance(screens.LevelMessage);
        Container.Bind<UIManager>().AsSingle();
    }
}
