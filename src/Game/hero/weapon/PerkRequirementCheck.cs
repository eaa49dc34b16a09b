using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A gate over held perks: at least one of them, or all of them (an empty list: none holds, all holds).</summary>
public sealed class PerkRequirementCheck
{
    public CheckMode checkMode = CheckMode.HaveAtleastOne;
    public PerkId[] perkIds = [];

    public bool Check(PerkManager perkManager) => checkMode switch
    {
        CheckMode.HaveAtleastOne => perkIds.Any(perkManager.HasPerk),
        CheckMode.HaveAll => perkIds.All(perkManager.HasPerk),
        _ => false,
    };
}
