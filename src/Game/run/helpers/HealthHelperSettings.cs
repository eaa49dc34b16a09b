using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The two-perk helper's tables: each of its two cards draws from its own.</summary>
public sealed class HealthHelperSettings
{
    public PerkDropTableSettings option1 = null!;
    public PerkDropTableSettings option2 = null!;
}
