using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A hero as the run uses it (content/core-heroes): its perks (the attribute collection of
/// content/hero-attributes), its movement tuning and the layout of its object. The power shield's times
/// are seconds of game time, 0 or above.
/// </summary>
public sealed class PlayerCharacterConfiguration : ContentAsset
{
    /// <summary>The hero's own perk providers; none when absent.</summary>
    public PlayerCharacterAttributes? attributes;

    public CoreSettings coreSettings = new();

    public sealed class CoreSettings
    {
        public PlayerViewTemplate playerViewPrefab = new();
        public PlayerCharacterMovementSettings movementSettings = null!;
    }
}
