using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta;

/// <summary>
/// The content of campaigns, rewards, the player level and player upgrades: where each kind lives, the checks
/// that span several assets (run once the whole set has loaded, each error naming the file and field to fix),
/// and typed access to the loaded assets.
/// </summary>
public sealed class MetaEconomyContent
{
    public const string CampaignRoomRewardsName = "campaign-rooms";

    private readonly ContentSet set;

    public MetaEconomyContent(ContentSet set) => this.set = set;

    public CampaignCollection Campaigns => set.Single<CampaignCollection>();

    /// <summary>The room rewards of every campaign, claimed through the campaigns.</summary>
    public RewardCollection CampaignRoomRewards => set.Get<RewardCollection>(CampaignRoomRewardsName);

    public PlayerXpInstaller.PlayerXpSettings PlayerXp => set.Single<PlayerXpInstaller.PlayerXpSettings>();

    public UnlockLoadOutManager.Settings UnlockLoadout => set.Single<UnlockLoadOutManager.Settings>();

    public PlayerUpgradeSettings PlayerUpgrades => set.Single<PlayerUpgradeSettings>();

    public static void Register(ContentLoader loader)
    {
        loader.Register<CampaignPriceId>("ids/campaign-prices");
        loader.Register<RewardId>("ids/rewards");
        loader.Register<MetaWorldSettings>("campaigns/worlds", required: true);
        loader.Register<CampaignPriceProvider>("campaigns/prices", required: true);
        loader.Register<WorldRewards>("campaigns/room-rewards", required: true);
        loader.RegisterSingle<CampaignCollection>("campaigns/campaign-collection.json");
        loader.Register<Reward>("rewards");
        loader.Register<RewardCollection>("reward-collections", required: true);
        loader.RegisterSingle<PlayerLevelTable>("player-level/level-table.json");
        loader.RegisterSingle<PlayerLevelRewardsCollection>("player-level/level-rewards.json");
        loader.RegisterSingle<PlayerXpInstaller.PlayerXpSettings>("player-level/player-xp-settings.json");
        loader.RegisterSingle<UnlockLoadOutManager.Settings>("settings/unlock-loadout.json");
        loader.Register<PlayerUpgradeType>("ids/player-upgrades");
        loader.Register<PlayerUpgradeData>("player-upgrades/data", required: true);
        loader.RegisterSingle<PlayerUpgradeDataCollection>("player-upgrades/data-collection.json");
        loader.RegisterSingle<PlayerUpgradeOrder>("player-upgrades/order.json");
        loader.RegisterSingle<PlayerUpgradesAvailableAtLevel>("player-upgrades/available-at-level.json");
        loader.RegisterSingle<PlayerUpgradeSettings>("player-upgrades/settings.json");
    }

    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        CheckRoomRewardCollection(set, errors);
        CheckUpgradeAllowanceCoversEveryLevel(set, errors);
        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    // The allowance is read at the player's level index, which can reach the level table's entry count.
    private static void CheckUpgradeAllowanceCoversEveryLevel(ContentSet set, List<ContentError> errors)
    {
        var allowance = set.Single<PlayerUpgradeSettings>().playerUpgradesAvailableAtPlayerLevel;
        var top = set.Single<PlayerXpInstaller.PlayerXpSettings>().levelTable.GetLevelCount();
        var deltas = allowance.playerUpgradeCountAvailableDeltas.Length;
        if (deltas < top + 1)
            errors.Add(new ContentError(
                $"{allowance.name}.json",
                nameof(PlayerUpgradesAvailableAtLevel.playerUpgradeCountAvailableDeltas),
                $"lists {deltas} levels, but the level table lets the player reach level index {top}: one entry per level index 0 to {top} is needed"));
    }

    // Room rewards are claimed through the campaign reward collection, so each one must be in it.
    private static void CheckRoomRewardCollection(ContentSet set, List<ContentError> errors)
    {
        if (!set.TryGet<RewardCollection>(CampaignRoomRewardsName, out var collection))
        {
            errors.Add(new ContentError($"reward-collections/{CampaignRoomRewardsName}.json", "", "the campaign room rewards collection is missing"));
            return;
        }

        foreach (var campaign in set.Single<CampaignCollection>().campaigns)
        {
            var rewards = campaign.CampaignRoomRewards.roomRewards;
            for (var i = 0; i < rewards.Length; i++)
            {
                if (collection.Get(rewards[i].RewardId) is null)
                    errors.Add(new ContentError(
                        $"campaigns/room-rewards/{campaign.CampaignRoomRewards.name}.json",
                        $"roomRewards[{i}].rewardId",
                        $"reward '{rewards[i].RewardId.name}' is not in the campaign room rewards collection (reward-collections/{CampaignRoomRewardsName}.json)"));
            }
        }
    }
}
