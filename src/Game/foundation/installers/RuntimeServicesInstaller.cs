using _Wickerby.Scripts.Content;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Storage;

namespace _Wickerby.Scripts.Installer;

/// <summary>What the runtime and the host give the game: clocks, log, scenes, store, sound, platform, content and launch options.</summary>
public sealed class RuntimeServicesInstaller(Runtime runtime, GameContent content, GameOptions options) : Engine.Injection.Installer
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
        Container.BindInstance(content);
        Container.BindInstance(options);
    }
}
