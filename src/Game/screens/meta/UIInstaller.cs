using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI.Management;

namespace _Wickerby.Scripts.Installer;

/// <summary>The meta screens' shared pieces, each made at once: the back key's system and the popups' texts.</summary>
public sealed class UIInstaller(UIInstaller.Settings settings) : Engine.Injection.Installer
{
    public sealed class Settings
    {
        public PopupConfigCollection popupConfigs = new();
    }

    protected override void InstallBindings()
    {
        Container.Bind<UIBackSystem>().FromNewComponentOnNewObject("UIBackSystem").AsSingle().NonLazy();
        Container.Bind<PopupConfigCollection>().FromInstance(settings.popupConfigs).AsSingle().NonLazy();
    }
}
