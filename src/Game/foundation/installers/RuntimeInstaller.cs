using Engine.Audio;
using Engine.Runtime;
using Engine.Storage;

namespace _Wickerby.Scripts.Installer;

/// <summary>What the runtime and the host give the game: the runtime, its log and clock, the store, sound, platform, app, scenes and random.</summary>
public sealed class RuntimeInstaller(Runtime runtime) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(runtime);
        Container.BindInstance(runtime.Log);
        Container.BindInstance(runtime.Clock);
        // The host may swap these after the game is created (the window opens its devices late): read them on use.
        Container.Bind<IPreferenceStore>().FromMethod(_ => runtime.Preferences);
        Container.Bind<IAudioSink>().FromMethod(_ => runtime.Audio);
        Container.Bind<IPlatform>().FromMethod(_ => runtime.Platform);
        Container.BindInstance(runtime.App);
        Container.BindInstance(runtime.Scenes);
        Container.Bind<_Wickerby.Scripts.Boot.SceneNavigator>().AsSingle();
        Container.BindInstance(runtime.Random);
    }
}
