using Game.UI.Services;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>The device's notification centre for the whole program, and the notice that shows what it delivers in any scene.</summary>
public sealed class NotificationCentreInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<LocalNotificationCentre>().AsSingle();
        Container.Bind<UINotificationNotice>().FromNewComponentOnNewObject("Notification Notice").AsSingle().NonLazy();
    }
}
