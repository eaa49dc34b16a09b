/*
 * Decides whether a held perk meets or blocks a launcher's requirement.
 */
namespace _Wickerby.Scripts.Core.Player;

public enum PerkRequirementType
{
    MustHave = 0,
    MustNotHave = 1,
}
