using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The perks that heal the hero when gained: a heal perk, and a maximum-hit-point perk that heals by its rise. Either may be absent.</summary>
public sealed class PlayerHealthPerkReceiverSettings
{
    public PerkId? healthId;
    public PerkId? maxHealthId;
}
