using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>
/// Knows whether the first-time tutorial is done (by milestones in the stored state) and launches the
/// tutorial run, or world one after a won tutorial. It keeps no state of its own.
/// </summary>
public sealed class FtueCoreTutorialManager
{
    private readonly CoreLaunchConfigSimple launchConfig;
    private readonly FtueCoreSettings settings;
    private readonly IPlayerDataService playerData;

    public FtueCoreTutorialManager(CoreLaunchConfigSimple launchConfig, FtueCoreSettings settings, IPlayerDataService playerData)
    {
        this.launchConfig = launchConfig;
        this.settings = settings;
        this.playerData = playerData;
    }

    /// <summary>Every listed milestone is held; an empty list counts as done.</summary>
    public bool HasCompletedTutorial()
    {
        foreach (var milestone in settings.Milestones)
        {
            if (!playerData.HasMilestone(milestone.ShortId))
                return false;
        }

        return true;
    }

    public bool IsTutorialCampaignActive() =>
        string.Equals(playerData.GetSelectedCampaignIdentifier(), settings.TutorialCampaignId.ShortId, StringComparison.Ordinal);

    public void OnCoreComplete(bool success)
    {
        if (success)
            LaunchWorldOne();
        else
            LaunchTutorial();
    }

    public void LaunchTutorial()
    {
        launchConfig.perkSerialNumbers.Clear();
        Launch(settings.worldSettingsAssetReference, settings.TutorialCampaignDifficultyModifier, settings.TutorialCampaignId.ShortId);
        playerData.IncrementGlobalRunCount();
        SceneHelper.LoadCoreLoadScene();
    }

    /// <summary>The first real world, with the room-experience perk as its only perk; not counted as a new run.</summary>
    public void LaunchWorldOne()
    {
        launchConfig.perkSerialNumbers.Clear();
        if (settings.RoomXpProvider?.PerkId is { } perk)
            launchConfig.perkSerialNumbers.Add(perk.SerialNumber);
        Launch(settings.nextWorldSettingsAssetReference, settings.Campaign1DifficultyModifier, settings.world1CampaignId.ShortId);
        SceneHelper.LoadCoreLoadScene();
    }

    // Both launches keep the request's tombstone and tracked items as they were.
    private void Launch(string? world, float difficultyModifier, string campaign)
    {
        launchConfig.weaponConfigurationAssetReference = settings.weaponConfigurationAssetReference;
        launchConfig.playerCharacterConfigurationAssetReference = settings.playerCharacterConfigurationAssetReference;
        launchConfig.worldSettingsAssetReference = world;
        launchConfig.difficultyModifier = difficultyModifier;
        playerData.SetSelectedCampaignIdentifier(campaign);
        playerData.InitCoreCampaign(campaign);
    }
}
