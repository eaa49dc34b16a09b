namespace _Wickerby.Scripts.Core.Player;

/// <summary>The axe demo's addition to the run scene: the throw command, throwing by itself.</summary>
public sealed class AxeThrowCommandInstaller : Engine.Injection.Installer
{
    public const string CommandName = "Axe Throw Command";

    protected override void InstallBindings() =>
        Container.Runtime.CreateObject(CommandName).AddComponent<AxeThrowCommand>().autoThrow = true;
}
