namespace _Wickerby.Scripts.Meta.PlayerLevel;

/// <summary>Binds the experience settings in the meta scene, for the player level and the campaigns' run perks.</summary>
public sealed partial class PlayerXpInstaller(PlayerXpInstaller.PlayerXpSettings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings() => Container.BindInstance(settings);
}
