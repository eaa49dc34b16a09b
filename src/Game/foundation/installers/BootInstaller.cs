/*
 * Registers the program-long services in one container: the smaller installers run first, then the
 * managers, clients and content sections are bound. Managers and clients are bound by type, so the
 * container builds one instance of each, while settings and content sections go in as ready
 * objects. The bindings marked NonLazy are created without waiting for a consumer to ask.
 */
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.KillSwitch;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.RemoteConfig;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.Services.Notifications;
using _Wickerby.Scripts.TermsOfUse;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// The boot composition, alive for the whole program. The run tutorial's installer is added here because
/// the game director, bound here, needs its manager.
/// </summary>
public sealed class BootInstaller(BootInstaller.Settings settings, GameContent content, GameOptions options) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Install(new RoutineRunnerInstaller());
        Container.Install(new ConnectivityInstaller());
        Container.Install(new AdInstaller(content.Services.Ads));
        Container.Install(new NotificationCentreInstaller());
        Container.Install(new FtueCoreInstaller(new FtueCoreInstaller.Settings { ftueCoreSettings = content.FtueCore }));

        Container.Bind<GameDirector>().AsSingle();
        Container.Bind<TermsOfUseManager>().AsSingle();
        Container.Bind<AnalyticsManager>().AsSingle();
        Container.Bind<AudioManager>().AsSingle();
        Container.Bind<KillSwitchManager>().AsSingle();
        Container.Bind<AnalyticsBackendManager>().AsSingle();
        // OnlyInto limits these mute states to AudioManager; another type asking for them gets
        // nothing from this binding.
        Container.BindInstance(settings.globalAudioMuteStates).OnlyInto<AudioManager>();
        Container.Bind<AttributionManager>().FromNewComponentOnNewObject("Attribution").AsSingle().NonLazy();
        Container.Bind<UISaveFailureNotice>().FromNewComponentOnNewObject("Save Failure Notice").AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<BackendTrackEventProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<RemoteConfigClient>().AsSingle();

        // What the services above stand on in this build.
        Container.BindInterfacesAndSelfTo<LocalAnalyticsClient>().AsSingle();
        Container.BindInterfacesAndSelfTo<LocalAttributionClient>().AsSingle();
        // Built by hand because it needs the data directory from the options; bound under the
        // interface alone, so consumers must ask for IRemoteConfigSource, not the class.
        Container.Bind<IRemoteConfigSource>().FromInstance(new FileRemoteConfigSource(options.DataDirectory));
        Container.BindInstance(content.WebPages);
        Container.BindInstance(content.Attribution);

        // NonLazy matters here: it gets BootManager built with the container rather than on first
        // request.
        Container.BindInterfacesAndSelfTo<BootManager>().AsSingle().NonLazy();
    }

    public sealed class Settings
    {
        public GlobalAudioMuteStates globalAudioMuteStates = new();
    }
}
