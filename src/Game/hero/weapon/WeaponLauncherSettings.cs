namespace _Wickerby.Scripts.Core.Player;

/// <summary>A launcher of the gun: the perks it needs (or must not have) and its muzzles.</summary>
public sealed class WeaponLauncherSettings
{
    public List<PerkProjectileLauncher.FireRequirements> fireRequirements = new();
    public List<WeaponFirePointSettings> firePoints = new();
}
