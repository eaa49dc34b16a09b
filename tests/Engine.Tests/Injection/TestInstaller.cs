using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>An installer whose bindings are written inline in a test.</summary>
internal sealed class TestInstaller(Action<DiContainer> install) : Installer
{
    protected override void InstallBindings() => install(Container);
}
