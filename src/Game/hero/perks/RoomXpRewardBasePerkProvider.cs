/*
 * Hands its authored id to the base class's PerkId, which PerkProviderTable matches on, and
 * reports a missing id during content validation.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The room-experience perk a campaign grants each run.</summary>
public sealed class RoomXpRewardBasePerkProvider : AbstractPerkProvider, IContentValidator
{
    public PerkId? perkId;

    public override PerkId? PerkId => perkId;

    public void Validate(ContentValidation validation)
    {
        if (perkId is null)
            validation.Error(nameof(perkId), "the room-experience perk provider must name its perk");
    }
}
