/*
 * Sets the runtime's target frame rate, then binds the launch configurations, the stored state and
 * the asset loader, which the program shares.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using Engine.Runtime;

namespace _Wickerby.Scripts.Installer;

/// <summary>The program-wide composition: frame rate, the two launch configurations and the stored state.</summary>
public sealed class ProjectInstaller : Engine.Injection.Installer
{
    private Runtime runtime = null!;

    /// <summary>
    /// Must run before InstallBindings, which uses the runtime in its first statement; the field is
    /// null until then.
    /// </summary>
    public void Construct(Runtime runtime) => this.runtime = runtime;

    protected override void InstallBindings()
    {
        runtime.Time.TargetFrameRate = 60;
        Container.Bind<CoreLaunchConfig>().AsSingle();
        Container.Bind<CoreLaunchConfigSimple>().AsSingle();
        Container.Install(new PlayerDataInstaller());
        Container.Bind<AssetReferenceLoader>().AsSingle();
    }
}
