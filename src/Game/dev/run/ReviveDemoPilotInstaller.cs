namespace _Wickerby.Scripts.Core.Player;

/// <summary>The revive demo's addition to the run scene: the knock-out key.</summary>
public sealed class ReviveDemoPilotInstaller : Engine.Injection.Installer
{
    public const string PilotName = "Revive Demo Pilot";

    protected override void InstallBindings() =>
        Container.Runtime.CreateObject(PilotName).AddComponent<ReviveDemoPilot>();
}
