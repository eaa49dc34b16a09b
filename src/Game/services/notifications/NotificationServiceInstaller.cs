using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Notifications;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>The notification service of the meta scene: its settings (the game's channels) and the device's service, one each.</summary>
public sealed class NotificationServiceInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<NotificationService.NotifcationServiceSettings>()
            .FromMethod(c => new NotificationService.NotifcationServiceSettings { channels = c.Resolve<GameContent>().Services.NotificationChannels })
            .AsSingle();
        Container.Bind<NotificationService>().To<AndroidNotificationService>().AsSingle();
    }
}
