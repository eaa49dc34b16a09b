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
        launchConfig.weaponConfigurationAssetReference = settings.weaponConfigurationAssetReference;
        launchConfig.worldSettingsAssetReference = settings.worldSettingsAssetReference;
        launchConfig.playerCharacterConfigurationAssetReference = settings.playerCharacterConfigurationAssetReference;
        launchConfig.difficultyModifier = settings.TutorialCampaignDifficultyModifier;
        var campaign = settings.TutorialCampaignId.ShortId;
        playerData.SetSelectedCampaignIdentifier(campaign);
        playerData.InitCoreCampaign(campaign);
        playerData.IncrementGlobalRunCount();
        SceneHelper.LoadCoreLoadScene();
    }

    /// <summary>The first real world, with the room-experience perk as its only perk; not counted as a new run.</summary>
    public void LaunchWorldOne()
    {
        launchConfig.perkSerialNumbers.Clear();
        if (settings.RoomXpProvider?.PerkId is { } perk)
            launchConfig.perkSerialNumbers.Add(perk.SerialNumber);
        launchConfig.weaponConfigurationAssetReference = settings.weaponConfigurationAssetReference;
        launchConfig.playerCharacterConfigurationAssetReference = settings.playerCharacterConfigurationAssetReference;
        launchConfig.worldSettingsAssetReference = settings.nextWorldSettingsAssetReference;
        launchConfig.difficultyModifier = settings.Campaign1DifficultyModifier;
        var campaign = settings.world1CampaignId.ShortId;
        playerData.SetSelectedCampaignIdentifier(campaign);
        playerData.InitCoreCampaign(campaign);
        SceneHelper.LoadCoreLoadScene();
    }
}
