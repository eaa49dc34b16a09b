/*
 * Selects whether PerkRequirementCheck needs one listed perk or all.
 */
namespace _Wickerby.Scripts.Core.Player;

public enum CheckMode
{
    HaveAtleastOne = 0,
    HaveAll = 1,
}
