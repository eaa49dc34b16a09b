namespace _Wickerby.Scripts.Core.Level;

/// <summary>The brains scenes' addition to the run scene: the monster names overlay, injected with the scene's objects.</summary>
public sealed class MonsterNamesOverlayInstaller : Engine.Injection.Installer
{
    public const string OverlayName = "Monster Names Overlay";

    protected override void InstallBindings() => Container.Runtime.CreateObject(OverlayName).AddComponent<MonsterNamesOverlay>();
}
