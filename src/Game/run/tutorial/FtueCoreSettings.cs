using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>The first-time tutorial run and the first real world that follows it.</summary>
public sealed class FtueCoreSettings : ContentAsset, IContentValidator
{
    public CampaignId tutorialCampaignId = null!;
    public DungeonMilestoneId[] dungeonMilestoneIds = [];
    public RoomXpRewardBasePerkProvider? roomXpProvider;
    [Positive]
    [Finite]
    public float tutorialCampaignDifficultyModifier = 1f;
    [Positive]
    [Finite]
    public float campaign1DifficultyModifier = 1f;
    public string? worldSettingsAssetReference;
    public string? playerCharacterConfigurationAssetReference;
    public string? weaponConfigurationAssetReference;
    public CampaignId world1CampaignId = null!;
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
        // The provider's own perk id is checked at its own file.
        if (roomXpProvider is null)
            validation.Error(nameof(roomXpProvider), "world one starts with the room-experience perk, so it must name its provider");
    }
}
