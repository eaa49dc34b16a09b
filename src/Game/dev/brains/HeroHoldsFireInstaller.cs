namespace _Wickerby.Scripts.Core.Level;

/// <summary>A brains scene's addition to the run scene: the hero holds his fire.</summary>
public sealed class HeroHoldsFireInstaller : Engine.Injection.Installer
{
    public const string ObjectName = "Hero Holds Fire";

    protected override void InstallBindings() => Container.Runtime.CreateObject(ObjectName).AddComponent<HeroHoldsFire>();
}
