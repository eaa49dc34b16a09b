using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The room-experience perk a campaign grants each run.</summary>
public sealed class RoomXpRewardBasePerkProvider : AbstractPerkProvider
{
    public PerkId? perkId;

    public override PerkId? PerkId => perkId;
}
