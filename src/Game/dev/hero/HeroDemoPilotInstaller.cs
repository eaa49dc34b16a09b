namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero demo's addition to the run scene: its pilot, injected with the scene's objects.</summary>
public sealed class HeroDemoPilotInstaller : Engine.Injection.Installer
{
    public const string PilotName = "Hero Demo Pilot";

    protected override void InstallBindings() => Container.Runtime.CreateObject(PilotName).AddComponent<HeroDemoPilot>();
}
