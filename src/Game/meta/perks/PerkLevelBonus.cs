using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>The perks one upgrade step grants. Step n takes a holder from level n to n + 1.</summary>
public sealed class PerkLevelBonus
{
    public List<PerkId> perks = new();
}
