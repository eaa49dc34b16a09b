using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI.Management;
using Game.UI;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// The meta screens' shared pieces, each made at once: the back key's system, the fade-move settings, the
/// popups' texts, and the tiles the screens' layout makes.
/// </summary>
public sealed class UIInstaller(UIInstaller.Settings settings) : Engine.Injection.Installer
{
    public sealed class Settings
    {
        public UITweenFadeMoveSettings tweenFadeMoveSettings = new();
        public PopupConfigCollection popupConfigs = new();
        public UITileTemplates tileTemplates = new();
    }

    protected override void InstallBindings()
    {
        Container.Bind<UIBackSystem>().FromNewComponentOnNewObject("UIBackSystem").AsSingle().NonLazy();
        Container.Bind<UITweenFadeMoveSettings>().FromInstance(settings.tweenFadeMoveSettings).AsSingle().NonLazy();
        Container.Bind<PopupConfigCollection>().FromInstance(settings.popupConfigs).AsSingle().NonLazy();
        Container.Bind<UITileTemplates>().FromInstance(settings.tileTemplates).AsSingle();
    }
}
