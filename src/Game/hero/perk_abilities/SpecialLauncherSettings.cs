namespace _Wickerby.Scripts.Core.Player;

/// <summary>A special launcher of the hero: the perks it needs (or must not have) and its fire points.</summary>
public sealed class SpecialLauncherSettings
{
    public List<PerkProjectileLauncher.FireRequirements> requirements = new();
    public List<SpecialFirePointSettings> firePoints = new();
}
