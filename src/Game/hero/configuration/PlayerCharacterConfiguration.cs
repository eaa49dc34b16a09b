using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A hero as the run uses it (content/core-heroes): so far its perks (the attribute collection of
/// content/hero-attributes); the hero's movement and views arrive with the hero.
/// </summary>
public sealed class PlayerCharacterConfiguration : ContentAsset
{
    /// <summary>The hero's own perk providers; none when absent.</summary>
    public PlayerCharacterAttributes? attributes;
}
