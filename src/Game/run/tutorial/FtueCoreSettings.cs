using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>The first-time tutorial run and the first real world that follows it; the names of the launches' world, hero and weapon are checked at load.</summary>
public sealed class FtueCoreSettings : ContentAsset, IContentValidator
{
    public CampaignId tutorialCampaignId = null!;
    public DungeonMilestoneId[] dungeonMilestoneIds = [];
    /// <summary>World one starts with the room-experience perk, so its provider is required.</summary>
    public RoomXpRewardBasePerkProvider roomXpProvider = null!;
    [Positive]
    [Finite]
    public float tutorialCampaignDifficultyModifier = 1f;
    [Positive]
    [Finite]
    public float campaign1DifficultyModifier = 1f;
    [NamesAsset(typeof(WorldSettingsProvider))]
    public string? worldSettingsAssetReference;
    [NamesAsset(typeof(PlayerCharacterConfiguration))]
    public string? playerCharacterConfigurationAssetReference;
    [NamesAsset(typeof(WeaponConfiguration))]
    public string? weaponConfigurationAssetReference;
    public CampaignId world1CampaignId = null!;
    [NamesAsset(typeof(WorldSettingsProvider))]
    public string? nextWorldSettingsAssetReference;

    public CampaignId TutorialCampaignId => tutorialCampaignId;

    public DungeonMilestoneId[] Milestones => dungeonMilestoneIds;

    public RoomXpRewardBasePerkProvider? RoomXpProvider => roomXpProvider;

    public float TutorialCampaignDifficultyModifier => tutorialCampaignDifficultyModifier;

    public float Campaign1DifficultyModifier => campaign1DifficultyModifier;

    public void Validate(ContentValidation validation)
    {
        if (tutorialCampaignId is null)
            validation.Error(nameof(tutorialCampaignId), "the tutorial needs its campaign");
        if (world1CampaignId is null)
            validation.Error(nameof(world1CampaignId), "the launch after the tutorial needs world one's campaign");
    }
}
