using _Wickerby.Scripts.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.Installer;

/// <summary>What the runtime and the host give the game (<see cref="RuntimeInstaller"/>), then the content and the launch options.</summary>
public sealed class RuntimeServicesInstaller(Runtime runtime, GameContent content, GameOptions options) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Install(new RuntimeInstaller(runtime));
        Container.BindInstance(content);
        Container.BindInstance(options);
    }
}
