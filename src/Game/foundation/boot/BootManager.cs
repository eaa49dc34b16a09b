using System.Collections;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.KillSwitch;
using _Wickerby.Scripts.RemoteConfig;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.TermsOfUse;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// The start-up, once per launch: audio switches; the terms gate (only until accepted); then, after the end
/// of the frame and three more frames, the online services in a fixed order; a wait for the analytics back
/// end (no time-out; failure counts as done); and the hand-over to the game director.
/// </summary>
public sealed class BootManager : IInitializable
{
    public const string WaitingForBackendLine = "Boot: waiting for the analytics back end to finish starting.";
    public const string BackendReadyLine = "Boot: analytics back end ready; routing.";

    private readonly IAdsService _adsService;
    private readonly GameDirector _gameDirector;
    private readonly AudioManager _audioManager;
    private readonly TermsOfUseManager _termsOfUseManager;
    private readonly AnalyticsManager _analyticsManager;
    private readonly IRemoteConfigService _remoteConfigService;
    private readonly AttributionManager _attributionManager;
    private readonly KillSwitchManager _killSwitchManager;
    private readonly AnalyticsBackendManager _analyticsBackendManager;
    private readonly IRoutineRunner _routineRunner;
    private readonly Log log;
    private readonly SceneNavigator scenes;

    public BootManager(
        IAdsService adsService,
        GameDirector gameDirector,
        AudioManager audioManager,
        TermsOfUseManager termsOfUseManager,
        AnalyticsManager analyticsManager,
        IRemoteConfigService remoteConfigService,
        AttributionManager attributionManager,
        KillSwitchManager killSwitchManager,
        AnalyticsBackendManager analyticsBackendManager,
        IRoutineRunner routineRunner,
        Log log,
        SceneNavigator scenes)
    {
        this.scenes = scenes;
        _adsService = adsService;
        _gameDirector = gameDirector;
        _audioManager = audioManager;
        _termsOfUseManager = termsOfUseManager;
        _analyticsManager = analyticsManager;
        _remoteConfigService = remoteConfigService;
        _attributionManager = attributionManager;
        _killSwitchManager = killSwitchManager;
        _analyticsBackendManager = analyticsBackendManager;
        _routineRunner = routineRunner;
        this.log = log;
    }

    public void Initialize()
    {
        _audioManager.Init();
        if (_termsOfUseManager.HasAcceptedTermsOfUse || scenes.IsPreLaunchTestLevel())
        {
            InitOnlineServices();
            return;
        }

        _termsOfUseManager.SetOnTermsAcceptedCallback(InitOnlineServices);
        scenes.LoadTermsOfUseScene();
        _analyticsManager.LogTermsOfUseScreen();
    }

    private void InitOnlineServices() => _routineRunner.Run(CoInitializeEndOfFrame());

    private IEnumerator CoInitializeEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        yield return null;
        yield return null;
        yield return null;
        _analyticsBackendManager.Init();
        _remoteConfigService.Init();
        _adsService.Initialize(false);
        _attributionManager.Init();
        _killSwitchManager.Init();
        log.Info(WaitingForBackendLine);

        // The check runs on a worker thread: looking on the next frame, not this one, lets a replay settle it
        // between the two, so the boot moves on in the same frame however fast the worker was.
        yield return null;
        yield return _analyticsBackendManager.WaitForInitializationToComplete();
        log.Info(BackendReadyLine);
        _gameDirector.OnBootComplete();
    }
}
