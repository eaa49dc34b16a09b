namespace _Wickerby.Scripts.Core.Level;

/// <summary>The room flow demo's addition to the run scene: its pilot, injected with the scene's objects.</summary>
public sealed class RoomFlowDemoPilotInstaller : Engine.Injection.Installer
{
    public const string PilotName = "Room Flow Demo Pilot";

    protected override void InstallBindings() => Container.Runtime.CreateObject(PilotName).AddComponent<RoomFlowDemoPilot>();
}
