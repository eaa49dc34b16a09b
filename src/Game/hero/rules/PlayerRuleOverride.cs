using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A room's rules for the hero; a room without one allows everything. The hero reads the jump and perk
/// rules, the damage manager whether the hero can be hurt and how the end of the room heals.
/// </summary>
public sealed class PlayerRuleOverride : ContentAsset
{
    public bool canJump = true;
    public bool canJumpInAir = true;
    public bool isPerksInEndOfLevelAllowed = true;
    public bool canTakeDamage = true;
    public bool hasEndOfLevelHealOverride;

    /// <summary>The fraction of maximum hit points healed at the room's end, in place of the perks' value.</summary>
    public float healAtEndOfLevelPercentage = 1f;
}
