/*
 * Lists what one claim pays out: items, currency amounts, heroes and milestones.
 * RewardManager.ClaimReward pays the lists in that class's fixed order, currencies first, and
 * marks the reward claimed in the same write.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>One payout of the meta game, claimed once under its id.</summary>
public sealed class Reward : ContentAsset, IContentValidator
{
    /// <summary>
    /// The claimed mark is stored under this id's ShortId, so changing that makes a reward already
    /// paid claimable again.
    /// </summary>
    public RewardId rewardId = null!;
    public List<Item> items = new();
    public List<CurrencyValue> currencyValues = new();
    public List<PlayerCharacterId> playerCharacters = new();
    public List<DungeonMilestoneId> milestones = new();

    public RewardId RewardId => rewardId;

    /// <summary>How many entries the reward lists, of every kind.</summary>
    public int Count => items.Count + currencyValues.Count + playerCharacters.Count + milestones.Count;

    public void Validate(ContentValidation validation)
    {
        if (rewardId is null)
            validation.Error(nameof(rewardId), "a reward needs its id: the claimed list is keyed by it");
        for (var i = 0; i < currencyValues.Count; i++)
        {
            // ClaimReward uses the currency of each amount twice, to pay it and to announce the
            // new balance.
            if (currencyValues[i].currencyId is null)
                validation.Error($"{nameof(currencyValues)}[{i}].currencyId", "an amount must name its currency");
        }

        for (var i = 0; i < items.Count; i++)
        {
            // The null test must come first because the next branch reads the item's fields; an
            // item lacking several ids gives one error.
            if (items[i] is null)
                validation.Error($"{nameof(items)}[{i}]", "an empty entry names no item");
            else if (items[i].itemId is null || items[i].typeId is null || items[i].rarityId is null)
                validation.Error($"{nameof(items)}[{i}]", "an item needs its itemId, typeId and rarityId");
        }
    }
}
