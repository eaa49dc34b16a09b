using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>
/// The campaign chain: which campaign the next run plays, the best rooms cleared in each, their room rewards and
/// play prices, and the room-experience perks a campaign's place in the chain gives its runs. The selection and
/// the stats are read from the stored state when the meta scene builds this and kept in memory for the scene.
/// </summary>
public sealed partial class CampaignManager : ISelectedCampaignProvider, ICampaignPlayPriceProvider
{
    /// <summary>Rooms in every campaign; fixed, not configured.</summary>
    public const int RoomsPerCampaign = 30;

    public const string NoCampaignSelectedLine = "No campaign Selected!";

    private readonly IPlayerDataService playerData;
    private readonly CampaignCollection campaignCollection;
    private readonly RewardManager rewardManager;
    private readonly RewardCollection campaignRewards;
    private readonly PlayerXpInstaller.PlayerXpSettings xpSettings;
    private readonly Log log;
    private readonly List<CampaignStats> stats = new();

    private CampaignId selectedCampaignId;

    public CampaignManager(
        IPlayerDataService playerData,
        CampaignCollection campaignCollection,
        RewardManager rewardManager,
        RewardCollection campaignRewards,
        PlayerXpInstaller.PlayerXpSettings xpSettings,
        Log log)
    {
        this.playerData = playerData;
        this.campaignCollection = campaignCollection;
        this.rewardManager = rewardManager;
        this.campaignRewards = campaignRewards;
        this.xpSettings = xpSettings;
        this.log = log;

        // An id of no configured campaign (or none stored) selects the first, without storing it.
        var stored = campaignCollection.GetFromIdentifier(playerData.GetSelectedCampaignIdentifier());
        selectedCampaignId = (stored ?? campaignCollection.campaigns[0]).CampaignId;
        LoadStats();
    }

    public IReadOnlyList<MetaWorldSettings> Campaigns => campaignCollection.Campaigns;

    public CampaignId GetSelectedCampaignId() => selectedCampaignId;

    /// <summary>Stores the choice at once; the caller fires CampaignChanged.</summary>
    public void SetSelectedCampaign(CampaignId campaignId)
    {
        selectedCampaignId = campaignId;
        playerData.SetSelectedCampaignIdentifier(campaignId.ShortId);
    }

    public List<int> GetPerkSerialNumbersFromSelectedCampaign()
    {
        var serials = new List<int>();
        AddXpRewardPerkSerialNumberForCompletedRooms(serials);
        return serials;
    }

    /// <summary>One room-experience perk per place in the chain (index + 1 copies): later campaigns pay more per room.</summary>
    public void AddXpRewardPerkSerialNumberForCompletedRooms(List<int> serials)
    {
        var index = campaignCollection.FindIndex(selectedCampaignId);
        if (index < 0)
        {
            log.Error(NoCampaignSelectedLine);
            return;
        }

        var serial = xpSettings.coreRoomXpRewardBase.PerkId!.SerialNumber;
        for (var i = 0; i <= index; i++)
            serials.Add(serial);
    }

    public int GetRoomsCompleted(CampaignId campaignId) => Stats(campaignId)?.RoomsCompleted ?? 0;

    public int GetRoomCountInCampaign(CampaignId campaignId) => RoomsPerCampaign;

    public bool IsCampaignUnlocked(CampaignId campaignId)
    {
        var index = campaignCollection.FindIndex(campaignId);
        if (index == 0)
            return true;
        var previous = campaignCollection.GetAtIndex(index - 1);
        return previous is not null && GetRoomsCompleted(previous.CampaignId) >= RoomsPerCampaign;
    }

    public bool IsCampaignCompleted(CampaignId campaignId) => GetRoomsCompleted(campaignId) >= RoomsPerCampaign;

    public bool IsCampaignUnplayed(MetaWorldSettings campaign) =>
        IsCampaignUnlocked(campaign.CampaignId) && GetRoomsCompleted(campaign.CampaignId) == 0;

    public bool IsCampaignSelected(MetaWorldSettings campaign) => ReferenceEquals(campaign.CampaignId, selectedCampaignId);

    public int GetCompletedCampaignCount() => stats.Count(s => s.RoomsCompleted >= RoomsPerCampaign);

    public int CountNumberOfAvailableUnplayedAndUnselectedCampaigns() =>
        Campaigns.Count(c => IsCampaignUnplayed(c) && !IsCampaignSelected(c));

    /// <summary>
    /// The pending run's campaign and rooms, or none when no run is pending. A run of a campaign that is not in
    /// the chain (the first-time tutorial's) hands back no campaign progress either.
    /// </summary>
    public CampaignStats? GetCoreCampaignStats()
    {
        var raw = playerData.GetCoreCampaignStats();
        var campaign = raw is null ? null : campaignCollection.GetFromIdentifier(raw.campaignId);
        return campaign is null ? null : new CampaignStats(campaign.CampaignId, raw!.roomsCountCompleted);
    }

    /// <summary>Keeps the better of the two counts, in memory and in the stored state; the caller writes.</summary>
    public void AddProgressFromCore(CampaignStats runStats)
    {
        var held = Stats(runStats.CampaignId);
        if (held is null)
        {
            stats.Add(runStats);
            held = runStats;
        }
        else
        {
            held.RoomsCompleted = Math.Max(held.RoomsCompleted, runStats.RoomsCompleted);
        }

        playerData.SetCampaignStat(held.ToRawStat());
    }

    public bool IsConditionsMetToCollectReward(CampaignId campaignId, WorldRewards.CompletedRoomReward reward) =>
        GetRoomsCompleted(campaignId) >= reward.roomToComplete;

    public bool IsRewardClaimable(MetaWorldSettings campaign, WorldRewards.CompletedRoomReward reward) =>
        IsConditionsMetToCollectReward(campaign.CampaignId, reward) && !HasRewardBeenClaimed(reward.RewardId);

    public bool HasRewardBeenClaimed(RewardId rewardId) => rewardManager.HasRewardBeenClaimed(rewardId);

    /// <summary>Pays the room reward without testing that it may be claimed: the caller tests first.</summary>
    public Reward? ClaimReward(RewardId rewardId)
    {
        var reward = campaignRewards.Get(rewardId);
        if (reward is not null)
            rewardManager.ClaimReward(reward);
        return reward;
    }

    public int CountNumberOfAvailableRewards() =>
        Campaigns.Sum(c => c.CampaignRoomRewards.RoomRewards.Count(r => IsRewardClaimable(c, r)));

    public CurrencyValue GetCampaignPlayPrice(CampaignId campaignId) => campaignCollection.Get(campaignId)!.Price;

    public UICampaignSettings? GetCampaignUISettings(CampaignId campaignId) => campaignCollection.Get(campaignId)?.UICampaignSettings;

    public CampaignId? GetCampaignIdAtIndex(int index) => campaignCollection.GetAtIndex(index)?.CampaignId;

    /// <summary>The rooms of every campaign before this one.</summary>
    public int GetNumberOfRoomsToCompleteToGetToCampaign(CampaignId campaignId) =>
        RoomsPerCampaign * campaignCollection.FindIndex(campaignId);

    /// <summary>The campaign holding that global room number (rooms 0 to 30 the first, 31 to 60 the second, ...).</summary>
    public CampaignId? GetCampaignIdFromTotalRoomNumbers(int totalRoomNumbers)
    {
        for (var k = 1; k <= campaignCollection.campaigns.Length; k++)
        {
            if (RoomsPerCampaign * k >= totalRoomNumbers)
                return campaignCollection.campaigns[k - 1].CampaignId;
        }

        log.Error("Room number '" + totalRoomNumbers + "'  exceed total number of rooms in all campaigns");
        return null;
    }

    private CampaignStats? Stats(CampaignId campaignId) => stats.Find(s => ReferenceEquals(s.CampaignId, campaignId));

    // Stored stats of campaigns no longer configured are ignored here and left as they are in the stored state.
    private void LoadStats()
    {
        foreach (var campaign in campaignCollection.campaigns)
            stats.Add(new CampaignStats(campaign.CampaignId, 0));
        foreach (var raw in playerData.GetCampaignStats())
        {
            var held = stats.Find(s => string.Equals(s.CampaignId.ShortId, raw.campaignId, StringComparison.Ordinal));
            if (held is not null)
                held.RoomsCompleted = raw.roomsCountCompleted;
        }
    }
}
