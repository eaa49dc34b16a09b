using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A world's perks (content/perk-data): its perk table and the perks that heal the hero. The perk-up drop
/// table and the perks' UI settings join it with the perk-up choice.
/// </summary>
public sealed class PerkData : ContentAsset
{
    public PerkProviderTable perkTable = null!;

    /// <summary>The perks that heal the hero; none when absent.</summary>
    public PlayerHealthPerkReceiverSettings healthReceiverSettings = new();
}
