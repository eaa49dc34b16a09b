/*
 * Registers the folders and files of campaigns, rewards, player level and player upgrades, and
 * tests the links between them. Register runs first, on the loader; once the set is filled, Check
 * runs five private checks that share one error list and throws it as a single ContentException,
 * so one run shows the faults of all five. An instance keeps only the set and looks assets up in
 * it on each property read. Level rewards and upgrade types are matched by object identity, not by
 * name, so two id assets count as different even if they look alike.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Items;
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
    /// <summary>
    /// File name without extension inside reward-collections/; CheckRoomRewardCollection looks the
    /// collection up by it and builds the error's path from it, so the file and this value must be
    /// renamed together.
    /// </summary>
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
        // Register takes a folder and RegisterSingle one file. The checks below spell many of
        // these paths again in their errors, such as rewards/ and player-level/level-rewards.json,
        // so a moved path must change in both places.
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

    /// <summary>
    /// Needs a loaded set whose assets hold their required fields: the checks follow links such as
    /// xp.levelTable or campaign.CampaignRoomRewards without a null test.
    /// </summary>
    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        CheckRoomRewardCollection(set, errors);
        CheckRunReferences(set, errors);
        CheckUpgradeAllowanceCoversEveryLevel(set, errors);
        CheckEveryPurchaseHasItsPerk(set, errors);
        CheckEveryLevelHasItsOwnReward(set, errors);
        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    // A level-up page pays its level's reward unless that reward is marked claimed: a level without one shows
    // nothing, and two levels sharing one (or a level sharing another collection's) would pay only the first.
    private static void CheckEveryLevelHasItsOwnReward(ContentSet set, List<ContentError> errors)
    {
        const string file = "player-level/level-rewards.json";
        var xp = set.Single<PlayerXpInstaller.PlayerXpSettings>();
        var rewards = xp.playerLevelRewardCollection.rewards;
        var levels = xp.levelTable.GetLevelCount();
        // Only a shortfall is an error; extra rewards pass. With 10 levels to pass and 8 rewards,
        // both files get an error, since either the reward list or the table may be the wrong one.
        if (rewards.Count < levels)
        {
            errors.Add(new ContentError(file, nameof(PlayerLevelRewardsCollection.rewards), $"lists {rewards.Count} rewards, but the level table has {levels} levels to pass: each needs its own reward"));
            errors.Add(new ContentError("player-level/level-table.json", nameof(PlayerLevelTable.totalXpRequired), $"has {levels} levels to pass, but {file} lists {rewards.Count} rewards: each needs its own reward", $"{file}: field 'rewards'"));
        }

        // Pairs each reward id with the collection that lists it. ToList runs the query once, as
        // the loop below searches the result again for each level reward.
        var others = set.All<RewardCollection>().SelectMany(c => c.rewards.Select(r => (r.RewardId, c))).ToList();
        for (var i = 0; i < rewards.Count; i++)
        {
            var id = rewards[i].RewardId;
            // Finds the lowest index with this id, at most i itself, so first is below i only for
            // a repeat. For ids A, B, A, index 2 gets first = 0 and is reported as shared with
            // level index 0, while index 0 passes this test.
            var first = rewards.FindIndex(r => ReferenceEquals(r.RewardId, id));
            var shared = first < i ? $"level index {first}" : null;
            // An owner found in another collection replaces the level index in the message, and
            // the last such owner wins, so the text names one owner even if there are several.
            foreach (var (_, owner) in others.Where(o => ReferenceEquals(o.RewardId, id)))
                shared = $"reward-collections/{owner.name}.json";
            if (shared is null)
                continue;
            // A shared reward is reported at the level list and at the reward's own file, because
            // changing either can end the clash.
            errors.Add(new ContentError(file, $"rewards[{i}]", $"reward '{id.name}' is also {shared}'s: each level needs its own reward"));
            errors.Add(new ContentError($"rewards/{rewards[i].name}.json", nameof(Reward.rewardId), $"'{id.name}' pays level index {i} and is also {shared}'s: each level needs its own reward", $"{file}: field 'rewards[{i}]'"));
            // When two different reward files carry the same id, the earlier file is named too. If
            // the same reward is listed twice, the error above already names its file.
            if (first < i && !ReferenceEquals(rewards[first], rewards[i]))
                errors.Add(new ContentError($"rewards/{rewards[first].name}.json", nameof(Reward.rewardId), $"'{id.name}' pays level index {first} and also level index {i}: each level needs its own reward", $"{file}: field 'rewards[{first}]'"));
        }
    }

    // A launch loads what the selected campaign, hero and weapon name; a name of nothing would strand the player
    // in the meta scene after the play price is paid, so it is refused here.
    private static void CheckRunReferences(ContentSet set, List<ContentError> errors)
    {
        foreach (var campaign in set.All<MetaWorldSettings>())
        {
            // An empty name is skipped because MetaWorldSettings.Validate already reports it.
            if (!string.IsNullOrEmpty(campaign.CoreWorld) && !set.TryGet<WorldSettingsProvider>(campaign.CoreWorld, out _))
                errors.Add(new ContentError($"campaigns/worlds/{campaign.name}.json", nameof(MetaWorldSettings.coreWorld), $"names no world: '{campaign.CoreWorld}' is not in worlds/"));
        }

        foreach (var hero in set.All<MetaPlayerCharacterConfig>())
        {
            if (!set.TryGet<PlayerCharacterConfiguration>(hero.CoreCharacter, out _))
                errors.Add(new ContentError($"meta-heroes/{hero.name}.json", nameof(MetaPlayerCharacterConfig.coreCharacter), $"names no run hero: '{hero.CoreCharacter}' is not in core-heroes/"));
        }

        foreach (var weapon in set.All<MetaWeapon>())
        {
            // The run weapon found here is tested further, so a run weapon that no meta weapon
            // names is not held to the firing rules.
            if (!set.TryGet<WeaponConfiguration>(weapon.CoreWeaponConfigAssetReference, out var run))
                errors.Add(new ContentError($"meta-weapons/{weapon.name}.json", nameof(MetaWeapon.coreWeaponConfigAssetReference), $"names no run weapon: '{weapon.CoreWeaponConfigAssetReference}' is not in weapons/"));
            else
                CheckOfferedWeaponFires(weapon, run, errors);
        }
    }

    // A weapon the meta game offers is one a player can take into a run: without a behaviour, a gun, a launcher
    // that shoots from the start, a fire rate or a clip, its hero would stand in the room and never fire.
    private static void CheckOfferedWeaponFires(MetaWeapon weapon, WeaponConfiguration run, List<ContentError> errors)
    {
        var file = $"weapons/{run.name}.json";
        var from = $"meta-weapons/{weapon.name}.json: field '{nameof(MetaWeapon.coreWeaponConfigAssetReference)}'";
        void Fault(string field, string message) =>
            errors.Add(new ContentError(file, field, message + ": the meta game offers this weapon, and a hero with it would never fire", from));

        if (run.behaviour is null)
            Fault(nameof(WeaponConfiguration.behaviour), "names no behaviour (content/weapon-behaviours)");
        // Without a gun there are no launchers to read, so the method stops here and the
        // behaviour's perks are tested only once a gun is set.
        if (run.gfx is null)
        {
            Fault(nameof(WeaponConfiguration.gfx), "has no gun");
            return;
        }

        if (!run.gfx.launchers.Any(CanFireWithoutPerks))
            Fault("gfx.launchers", "has no launcher that fires before any perk is gained (one with a fire point and only MustNotHave requirements)");
        if (run.behaviour is not { } behaviour)
            return;

        // An empty provider slot becomes null, and OfType drops nulls, so it counts as no perk.
        var own = behaviour.specificPerkProviders.Select(p => p?.GetPerk()).ToList();
        var behaviourFile = $"weapon-behaviours/{behaviour.name}.json";
        // Perks of this type add up: 2 and -2 make 0 and are refused, and so is a behaviour with
        // none, since an empty sum is 0. The clip test below works alike but needs at least 1.
        if (own.OfType<FireRateBasePerk>().Sum(p => p.value) <= 0f)
            errors.Add(new ContentError(behaviourFile, nameof(WeaponBehaviourSettings.specificPerkProviders), "gives no fire rate above 0 (a FireRateBasePerkProvider): the weapon would never fire", $"{file}: field 'behaviour'"));
        if (own.OfType<ClipSizeBasePerk>().Sum(p => p.value) < 1f)
            errors.Add(new ContentError(behaviourFile, nameof(WeaponBehaviourSettings.specificPerkProviders), "gives no clip of at least 1 shot (a ClipSizeBasePerkProvider): the weapon would never fire", $"{file}: field 'behaviour'"));
    }

    /// <summary>
    /// All is true for an empty list, so the count test is what refuses a launcher without
    /// requirements. A single requirement other than MustNotHave also rules the launcher out.
    /// </summary>
    private static bool CanFireWithoutPerks(WeaponLauncherSettings launcher) =>
        launcher.firePoints.Count > 0
        && launcher.fireRequirements.Count > 0
        && launcher.fireRequirements.All(r => r.requirementType == PerkRequirementType.MustNotHave);

    // The allowance is read at the player's level index, which can reach the level table's entry count.
    private static void CheckUpgradeAllowanceCoversEveryLevel(ContentSet set, List<ContentError> errors)
    {
        var allowance = set.Single<PlayerUpgradeSettings>().playerUpgradesAvailableAtPlayerLevel;
        // GetLevelCount counts the levels to pass, and the player can end one index beyond the
        // last of them. With 10 levels the indexes run 0 to 10, so 11 entries are needed: 10 fail
        // and 11 or more pass.
        var top = set.Single<PlayerXpInstaller.PlayerXpSettings>().levelTable.GetLevelCount();
        var deltas = allowance.playerUpgradeCountAvailableDeltas.Length;
        if (deltas < top + 1)
            errors.Add(new ContentError(
                $"{allowance.name}.json",
                nameof(PlayerUpgradesAvailableAtLevel.playerUpgradeCountAvailableDeltas),
                $"lists {deltas} levels, but the level table lets the player reach level index {top}: one entry per level index 0 to {top} is needed"));
    }

    // The n-th purchase of a type grants the type's n-th perk, so each type needs a perk per purchase of it.
    private static void CheckEveryPurchaseHasItsPerk(ContentSet set, List<ContentError> errors)
    {
        var settings = set.Single<PlayerUpgradeSettings>();
        var upgrades = settings.playerUpgradeOrder.upgrades;
        for (var i = 0; i < upgrades.Length; i++)
        {
            // Skips empty entries and types already handled, so each type is judged once. For an
            // order A, B, A, index 0 counts both purchases of A, which then needs at least two
            // perk providers, and index 2 is passed over.
            var type = upgrades[i]?.upgradeType;
            if (type is null || Array.FindIndex(upgrades, u => ReferenceEquals(u?.upgradeType, type)) < i)
                continue;
            var data = settings.playerUpgradesDataCollection.Get(type);
            var bought = upgrades.Count(u => ReferenceEquals(u?.upgradeType, type));
            if (data is null)
            {
                // Either file may be at fault: the order buys a type, the collection lacks it. Both are named.
                errors.Add(new ContentError($"{settings.playerUpgradeOrder.name}.json", $"upgrades[{i}].upgradeType", $"type '{type.name}' has no upgrade data in {settings.playerUpgradesDataCollection.name}.json"));
                errors.Add(new ContentError($"{settings.playerUpgradesDataCollection.name}.json", "", $"has no upgrade data for type '{type.name}', which {settings.playerUpgradeOrder.name}.json buys"));
            }
            else if (data.perkProviders.Length < bought)
                errors.Add(new ContentError(
                    $"player-upgrades/data/{data.name}.json",
                    nameof(PlayerUpgradeData.perkProviders),
                    $"type '{type.name}' is bought {bought} times in the order but grants only {data.perkProviders.Length} perks"));
        }
    }

    // Room rewards are claimed through the campaign reward collection, so each one must be in it.
    private static void CheckRoomRewardCollection(ContentSet set, List<ContentError> errors)
    {
        // Nothing can be looked up without the collection, so its absence is the only error this
        // check then gives.
        if (!set.TryGet<RewardCollection>(CampaignRoomRewardsName, out var collection))
        {
            errors.Add(new ContentError($"reward-collections/{CampaignRoomRewardsName}.json", "", "the campaign room rewards collection is missing"));
            return;
        }

        // Walks the campaigns in the collection, not all MetaWorldSettings as CheckRunReferences
        // does, so a world outside the collection is not tested here.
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
