using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.Achievements;

/// <summary>
/// Six chains of rising targets on the player's progress. Each chain shows its first unclaimed task and moves on
/// only when that task's reward is claimed. Nothing is held: every answer is measured from the stored state.
/// Room targets count rooms over the whole chain of campaigns (30 each); the display turns them into a room of one.
/// </summary>
public sealed partial class AchievementManager
{
    public const string NullTypeLine = "Achievement type cannot be null!";
    public const string TargetMarkupOpen = "<color=#d6f9ff>";
    public const string MarkupClose = "</color>";

    private readonly IPlayerDataService playerData;
    private readonly CampaignManager campaigns;
    private readonly RewardManager rewardManager;
    private readonly Settings settings;
    private readonly Log log;

    public AchievementManager(IPlayerDataService playerData, CampaignManager campaigns, RewardManager rewardManager, Settings settings, Log log)
    {
        this.playerData = playerData;
        this.campaigns = campaigns;
        this.rewardManager = rewardManager;
        this.settings = settings;
        this.log = log;
    }

    public IReadOnlyList<AchievementChain> AchievementChains => settings.achievementTasks.items;

    /// <summary>The measure of the chain's type; 0 for an empty inventory, no owned hero or a type of no measure.</summary>
    public int GetProgress(AchievementType? type)
    {
        if (type is null)
        {
            log.Error(NullTypeLine);
            return 0;
        }

        if (ReferenceEquals(type, settings.playerLevelUpgraded))
            return playerData.GetPlayerUpgradeCount();
        if (ReferenceEquals(type, settings.anyCharacterUpgraded))
            return HighestLevel(playerData.GetOwnedCharacters().Select(c => c.upgradeLevel));
        if (ReferenceEquals(type, settings.anyItemUpgraded))
            return HighestLevel(playerData.GetInventoryItems().Select(i => i.upgradeLevel));
        if (ReferenceEquals(type, settings.totalCampaignRoomProgress))
            return playerData.GetCampaignStats().Sum(s => s.roomsCountCompleted);
        if (ReferenceEquals(type, settings.campaignsCompleted))
            return campaigns.GetCompletedCampaignCount();
        if (ReferenceEquals(type, settings.charactersUnlocked))
            return playerData.GetOwnedCharacters().Count;

        log.Error("Settings did not have corresponding achievementType '" + type.name + "'");
        return 0;
    }

    public AchievementTask? GetFirstUnclaimed(AchievementType type)
    {
        var chain = settings.achievementTasks.Get(type);
        return chain?.achievementTasks.Find(t => !rewardManager.HasRewardBeenClaimed(t.rewardId));
    }

    public AchievementChainState GetAchievementChainState(AchievementType type)
    {
        var task = GetFirstUnclaimed(type);
        if (task is null)
            return AchievementChainState.EveryItemHasBeenClaimed;
        return GetProgress(type) >= task.targetCount ? AchievementChainState.ItemClaimable : AchievementChainState.NothingToClaim;
    }

    public bool HasMoreAchievements(AchievementType type) => GetAchievementChainState(type) != AchievementChainState.EveryItemHasBeenClaimed;

    /// <summary>The current task's target; a finished chain logs the fault and answers 0 (the page asks only while there is more).</summary>
    public int GetTargetProgress(AchievementType type)
    {
        if (GetFirstUnclaimed(type) is { } task)
            return task.targetCount;
        log.Error("Could not find task for " + type.name);
        return 0;
    }

    /// <summary>
    /// The target as the page shows it: a room of the campaign that holds a room target, 30 rooms for a campaign
    /// target. A target past the last campaign shows as it is.
    /// </summary>
    public int GetDisplayTargetProgress(AchievementType type)
    {
        var target = GetTargetProgress(type);
        if (ReferenceEquals(type, settings.totalCampaignRoomProgress))
        {
            return campaigns.GetCampaignIdFromTotalRoomNumbers(target) is { } campaign
                ? target - campaigns.GetNumberOfRoomsToCompleteToGetToCampaign(campaign)
                : target;
        }

        if (ReferenceEquals(type, settings.campaignsCompleted))
            return CampaignToFinish(target) is null ? target : CampaignManager.RoomsPerCampaign;
        return target;
    }

    /// <summary>The progress as the page shows it, against <see cref="GetDisplayTargetProgress"/>.</summary>
    public int GetDisplayProgress(AchievementType type)
    {
        if (ReferenceEquals(type, settings.totalCampaignRoomProgress))
        {
            var target = GetTargetProgress(type);
            return campaigns.GetCampaignIdFromTotalRoomNumbers(target) is { } campaign ? campaigns.GetRoomsCompleted(campaign) : GetProgress(type);
        }

        if (ReferenceEquals(type, settings.campaignsCompleted))
            return CampaignToFinish(GetTargetProgress(type)) is { } campaign ? campaigns.GetRoomsCompleted(campaign) : GetProgress(type);
        return GetProgress(type);
    }

    /// <summary>The task's text with colour markup; an unknown campaign reads as an empty name.</summary>
    public string GetDescription(AchievementType type)
    {
        var target = GetTargetProgress(type);
        if (ReferenceEquals(type, settings.playerLevelUpgraded))
            return "Upgrade Perma-mods " + Wrap(target) + " times";
        if (ReferenceEquals(type, settings.anyCharacterUpgraded))
            return "Upgrade any character to level " + Wrap(target);
        if (ReferenceEquals(type, settings.anyItemUpgraded))
            return "Upgrade any item to level " + Wrap(target);
        if (ReferenceEquals(type, settings.totalCampaignRoomProgress))
        {
            var campaign = campaigns.GetCampaignIdFromTotalRoomNumbers(target);
            return "Clear Room #" + Wrap(GetDisplayTargetProgress(type)) + " in the " + CampaignName(campaign) + " campaign";
        }

        if (ReferenceEquals(type, settings.campaignsCompleted))
            return "Clear the " + CampaignName(CampaignToFinish(target)) + " campaign";
        if (ReferenceEquals(type, settings.charactersUnlocked))
            return "Unlock " + Wrap(target) + " heroes";
        return "";
    }

    public Reward? GetReward(AchievementType type) =>
        GetFirstUnclaimed(type) is { } task ? settings.achievementRewards.Get(task.rewardId) : null;

    /// <summary>Pays through the reward manager; the page claims only in state ItemClaimable.</summary>
    public void ClaimReward(Reward reward) => rewardManager.ClaimReward(reward);

    public int CountNumberOfClaimableAchievements()
    {
        var count = 0;
        foreach (var chain in settings.achievementTasks.items)
        {
            if (GetAchievementChainState(chain.Id) == AchievementChainState.ItemClaimable)
                count++;
        }

        return count;
    }

    private static int HighestLevel(IEnumerable<int> storedLevels)
    {
        var highest = 0;
        foreach (var level in storedLevels)
            highest = Math.Max(highest, level + 1);
        return highest;
    }

    private static string Wrap(int value) => TargetMarkupOpen + value + MarkupClose;

    // A campaign target n asks to finish the n-th campaign.
    private CampaignId? CampaignToFinish(int target) => campaigns.GetCampaignIdAtIndex(target - 1);

    private string CampaignName(CampaignId? campaign)
    {
        if (campaign is null || campaigns.GetCampaignUISettings(campaign) is not { } ui)
            return "";
        return "<color=#" + ui.DescriptionTextColorHex + ">" + ui.worldName + MarkupClose;
    }
}
