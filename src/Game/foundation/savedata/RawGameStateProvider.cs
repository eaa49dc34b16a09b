using System.Text.Json.Serialization;
using _Wickerby.Scripts.Meta.Campaigns;
using Engine.Content;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>
/// A developer preset: a whole stored state that can be written over the player's. Its state is read with the
/// stored state's own rules (<see cref="PresetGameStateConverter"/>), so a preset the game would not use stops
/// the load. With <see cref="completeEveryCampaignOf"/> every campaign of that chain counts as complete, those
/// added later included.
/// </summary>
public sealed class RawGameStateProvider : ContentAsset
{
    [JsonConverter(typeof(PresetGameStateConverter))]
    public RawGameState _rawGameState = new();

    public string description = "";

    /// <summary>
    /// When set, the state has every campaign of this chain at all its rooms and their room rewards claimed,
    /// on top of what <see cref="_rawGameState"/> lists.
    /// </summary>
    public CampaignCollection? completeEveryCampaignOf;

    /// <summary>The preset's state (a fresh copy when campaigns are completed on top of it).</summary>
    public RawGameState RawGameState => completeEveryCampaignOf is { } chain ? WithEveryCampaignComplete(chain) : _rawGameState;

    public void LoadFromPlayerPrefs(IPreferenceStore store) => _rawGameState = RawGameState.Load(store);

    public void CopyAsStringToClipboard(Action<string> putOnClipboard) =>
        putOnClipboard(RawGameState.Serialize(RawGameState));

    public void LoadFromJsonString(string json) => _rawGameState = RawGameState.FromString(json);

    public void OverridePlayerPrefsWithThisGameState(IPreferenceStore store) => RawGameState.Save(store, RawGameState);

    private RawGameState WithEveryCampaignComplete(CampaignCollection chain)
    {
        var state = RawGameState.FromString(RawGameState.Serialize(_rawGameState));
        foreach (var campaign in chain.campaigns)
        {
            var id = campaign.CampaignId.ShortId;
            var stat = state.campaignStats.Find(s => s.campaignId == id);
            if (stat is null)
                state.campaignStats.Add(new RawCampaignStat(id, CampaignManager.RoomsPerCampaign));
            else
                stat.roomsCountCompleted = Math.Max(stat.roomsCountCompleted, CampaignManager.RoomsPerCampaign);
            foreach (var reward in campaign.CampaignRoomRewards.RoomRewards)
            {
                if (!state.claimedRewardIds.Contains(reward.RewardId.ShortId))
                    state.claimedRewardIds.Add(reward.RewardId.ShortId);
            }
        }

        return state;
    }
}
