/*
 * Decides which scene follows start-up and which follows a finished run. BootManager calls
 * OnBootComplete when its services are ready, and LaunchGame then picks the destination.
 * OnCoreComplete takes over after a run and goes by whether the tutorial campaign is active, not
 * by whether the tutorial was completed. No progress is kept here: the managers and the navigator
 * are asked on each call.
 */
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.KillSwitch;

namespace _Wickerby.Scripts.Boot;

/// <summary>Routes between the scenes at the end of start-up and after a run.</summary>
public class GameDirector
{
    private readonly FtueCoreTutorialManager _ftueCoreTutorialManager;
    private readonly KillSwitchManager _killSwitchManager;
    private readonly SceneNavigator scenes;

    public GameDirector(FtueCoreTutorialManager ftueCoreTutorialManager, KillSwitchManager killSwitchManager, SceneNavigator scenes)
    {
        _ftueCoreTutorialManager = ftueCoreTutorialManager;
        _killSwitchManager = killSwitchManager;
        this.scenes = scenes;
    }

    /// <summary>Routes only when start-up ends in one of the boot scenes; elsewhere the program stays put.</summary>
    public void OnBootComplete()
    {
        if (scenes.IsInBootScene() || scenes.IsInTermsOfUseScene() || scenes.IsPreLaunchTestLevel())
            LaunchGame();
    }

    public void LaunchGame()
    {
        // The first match wins, so the order matters: the test level reaches the run scene even
        // with a kill switch active, and an active kill switch comes before both the tutorial and
        // the meta scene.
        if (scenes.IsPreLaunchTestLevel())
            scenes.LoadCoreScene();
        else if (IsKillSwitchActive())
            LaunchKillSwitch();
        else if (HasCompletedFtueTutorial())
            LaunchMeta();
        else
            LaunchFtueTutorial();
    }

    public bool IsKillSwitchActive() => _killSwitchManager.HasKillSwitch();

    public void LaunchKillSwitch() => scenes.LoadKillSwitch();

    public bool HasCompletedFtueTutorial() => _ftueCoreTutorialManager.HasCompletedTutorial();

    public void LaunchFtueTutorial() => _ftueCoreTutorialManager.LaunchTutorial();

    public void LaunchMeta() => scenes.LoadMeta();

    public void OnCoreComplete(bool success)
    {
        // Outside the tutorial campaign, success makes no difference. Within it, a win leads on to
        // world one and a loss starts the tutorial again.
        if (!_ftueCoreTutorialManager.IsTutorialCampaignActive())
            LaunchMeta();
        else if (success)
            _ftueCoreTutorialManager.LaunchWorldOne();
        else
            _ftueCoreTutorialManager.LaunchTutorial();
    }

    /// <summary>The between-rooms interstitial never shows.</summary>
    public virtual bool CanShowInterstitialAdsInCore() => false;

    public bool CanLeaveCoreAndGoToMeta() => !_ftueCoreTutorialManager.IsTutorialCampaignActive();
}
