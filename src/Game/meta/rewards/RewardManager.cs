using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Milestones;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>
/// Pays rewards and keeps the claimed list. A claim reaches the stored state in one write, the payout together
/// with its claimed mark, so a claim cut short is either wholly done or not at all. It does not test whether the
/// reward was claimed before: every caller tests <see cref="HasRewardBeenClaimed"/> first.
/// </summary>
public sealed class RewardManager
{
    private readonly SignalBus signalBus;
    private readonly IPlayerDataService playerData;
    private readonly IWalletService wallet;
    private readonly InventoryManager inventory;
    private readonly CharacterManager characters;
    private readonly MetaMilestoneManager milestones;

    public RewardManager(
        SignalBus signalBus,
        IPlayerDataService playerData,
        IWalletService wallet,
        InventoryManager inventory,
        CharacterManager characters,
        MetaMilestoneManager milestones)
    {
        this.signalBus = signalBus;
        this.playerData = playerData;
        this.wallet = wallet;
        this.inventory = inventory;
        this.characters = characters;
        this.milestones = milestones;
    }

    public bool HasRewardBeenClaimed(RewardId rewardId) => playerData.IsRewardClaimed(rewardId.ShortId);

    public void ClaimReward(Reward reward) => playerData.WriteTogether(() =>
    {
        foreach (var value in reward.currencyValues)
            wallet.Add(value);
        foreach (var value in reward.currencyValues)
            signalBus.Fire(new CurrencyChanged(wallet.GetCurrencyValue(value.currencyId)));

        inventory.AddMany(reward.items);
        foreach (var item in reward.items)
            signalBus.Fire(new NewItemAddedToInventory(item));

        foreach (var hero in reward.playerCharacters)
        {
            characters.GrantOwnershipOfCharacter(hero);
            signalBus.Fire(new PlayerCharacterUnlocked(hero));
        }

        foreach (var milestone in reward.milestones)
            milestones.GiveMilestone(milestone);

        MarkRewardAsClaimed(reward.RewardId);
        signalBus.Fire(new RewardClaimed(reward.RewardId));
    });

    public void MarkRewardAsClaimed(RewardId rewardId)
    {
        if (!playerData.IsRewardClaimed(rewardId.ShortId))
            playerData.AddClaimedRewardId(rewardId.ShortId);
    }

    /// <summary>Takes every reward of the collection off the claimed list, one write each (the daily-quest reset).</summary>
    public void UnclaimRewardsInCollection(RewardCollection collection)
    {
        foreach (var reward in collection.Rewards)
            playerData.UnclaimReward(reward.RewardId.ShortId);
    }
}
