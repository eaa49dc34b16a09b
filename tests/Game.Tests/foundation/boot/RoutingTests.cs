/*
 * Launches the game headless through GameHarness and checks which scene it lands in, at start-up
 * and after a finished run. Prepare first writes the player's state into the harness's store, so
 * that Launch starts from it. The tests then step the simulation, or run it until a log line or a
 * scene appears, and read the active scene. The last two call GameDirector.OnCoreComplete directly
 * instead of playing a run.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.RemoteConfig;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Boot;

public class RoutingTests
{
    private const string Tutorial = "milestone_tutorial_complete";

    /// <summary>
    /// Writes through a second LocalPlayerData over the harness's store and clock, so call it
    /// before Launch. That object has a Log of its own, which keeps its lines out of h.Runtime.Log,
    /// where the tests search.
    /// </summary>
    private static void Prepare(GameHarness h, bool termsAccepted, bool killSwitch, bool tutorialDone)
    {
        var data = new LocalPlayerData(h.Store, h.Clock, new Log());
        if (termsAccepted)
            data.MarkUserAsHavingAcceptedTermsOfUse();
        if (tutorialDone)
            data.AwardMilestone(Tutorial);
        // The kill switch is planted as a cached remote config. It lists version 1.0.0 only, so
        // the KillSwitch row relies on the harness running as that version.
        if (killSwitch)
            h.Store.SetString(RemoteConfigClient.CacheKey, "{\"killSwitch\":{\"activeForVersions\":[\"1.0.0\"],\"headerText\":\"h\",\"mainText\":\"m\",\"buttonText\":\"b\",\"buttonUrl\":\"\"}}");
    }

    /// <summary>
    /// The second row has the terms unaccepted and the kill switch on, and ends at the terms, so
    /// the terms come first. Once they are accepted, the switch wins over a finished tutorial.
    /// Starts other than Boot pass both by: Meta stays Meta with the switch on.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Boot, false, false, false, SceneNames.TermsOfUse)]
    [InlineData(SceneNames.Boot, false, true, true, SceneNames.TermsOfUse)]
    [InlineData(SceneNames.Boot, true, false, false, SceneNames.CoreLoader)]
    [InlineData(SceneNames.Boot, true, false, true, SceneNames.Meta)]
    [InlineData(SceneNames.Boot, true, true, true, SceneNames.KillSwitch)]
    [InlineData(SceneNames.TestLevelPreLoad, false, true, false, SceneNames.Core)]
    [InlineData(SceneNames.Meta, true, true, false, SceneNames.Meta)]
    [InlineData(SceneNames.Core, true, false, false, SceneNames.Core)]
    public void Start_up_routes_by_scene_terms_kill_switch_and_tutorial(string start, bool terms, bool kill, bool tutorialDone, string expected)
    {
        using var h = new GameHarness();
        Prepare(h, terms, kill, tutorialDone);
        h.Launch(startScene: start == SceneNames.Boot ? "" : start);
        h.Sim.Step(3);
        // The terms scene waits for the player, so the ready line cannot be relied on there;
        // either condition ends the wait.
        h.RunUntil("start-up has routed or stopped at the terms", () =>
            h.Runtime.Log.Contains(BootManager.BackendReadyLine) || h.InScene(SceneNames.TermsOfUse));
        h.Sim.Step(2);
        Assert.Equal(expected, h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_empty_milestone_list_counts_as_a_finished_tutorial()
    {
        using var h = new GameHarness();
        Prepare(h, termsAccepted: true, killSwitch: false, tutorialDone: false);
        h.Launch();
        // Emptied after Launch, when the content is loaded, but before start-up has routed.
        h.Game.Content.FtueCore.dungeonMilestoneIds = [];
        h.RunUntil("routed", () => h.Runtime.Log.Contains(BootManager.BackendReadyLine));
        h.Sim.Step(2);
        Assert.Equal(SceneNames.Meta, h.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(0, h.Game.Contexts.Container.Resolve<IPlayerDataService>().GetGlobalRunCount());
    }

    [Fact]
    public void Online_services_start_after_the_end_of_frame_and_three_frames_in_order()
    {
        using var h = new GameHarness();
        Prepare(h, termsAccepted: true, killSwitch: false, tutorialDone: true);
        h.Launch();
        var backend = h.Boot<_Wickerby.Scripts.Services.Analytics.AnalyticsBackendManager>();
        h.Sim.Step(3);
        Assert.Equal(_Wickerby.Scripts.Services.Analytics.AnalyticsBackendManager.State.NotStarted, backend.CurrentState);
        // The backend is still NotStarted after three steps and must have left that state by the
        // fourth.
        h.Sim.Step();
        Assert.NotEqual(_Wickerby.Scripts.Services.Analytics.AnalyticsBackendManager.State.NotStarted, backend.CurrentState);
        var lines = h.Runtime.Log.Lines.Select(l => l.Text).ToList();
        var ads = lines.FindIndex(l => l.StartsWith("Ads initialised (test mode: False)"));
        var attribution = lines.FindIndex(l => l.StartsWith("Attribution is off"));
        var waiting = lines.IndexOf(BootManager.WaitingForBackendLine);
        // A missing line gives index -1; ads >= 0 together with the rising chain rules that out
        // for all three.
        Assert.True(ads >= 0 && ads < attribution && attribution < waiting, string.Join("\n", lines));
        h.RunUntil("routed", () => h.InScene(SceneNames.Meta));
    }

    /// <summary>
    /// A lost tutorial is replayed and counts one more run; a won one goes on to world one without
    /// adding to the count.
    /// </summary>
    [Theory]
    [InlineData(false, true, SceneNames.Meta, 0)]
    [InlineData(false, false, SceneNames.Meta, 0)]
    [InlineData(true, true, SceneNames.CoreLoader, 0)]
    [InlineData(true, false, SceneNames.CoreLoader, 1)]
    public void After_a_run_the_director_returns_to_meta_or_replays_the_tutorial(bool tutorialActive, bool success, string expected, int extraRuns)
    {
        using var h = new GameHarness();
        Prepare(h, termsAccepted: true, killSwitch: false, tutorialDone: true);
        h.Launch();
        h.RunUntil("routed to meta", () => h.InScene(SceneNames.Meta));
        var data = h.Game.Contexts.Container.Resolve<IPlayerDataService>();
        // Prepare has already awarded the tutorial milestone, so it is the selected campaign that
        // makes the director treat the run as a tutorial.
        data.SetSelectedCampaignIdentifier(tutorialActive ? "campaign_tutorial" : "campaign_world_1");
        var runs = data.GetGlobalRunCount();
        h.Runtime.Scenes.LoadSceneNow(SceneNames.Core);

        h.Boot<GameDirector>().OnCoreComplete(success);
        h.Sim.Step();

        Assert.Equal(expected, h.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(runs + extraRuns, data.GetGlobalRunCount());
        if (tutorialActive && success)
            Assert.Equal("campaign_world_1", data.GetSelectedCampaignIdentifier());
    }

    [Fact]
    public void A_won_tutorial_launches_world_one_with_only_the_room_experience_perk()
    {
        using var h = new GameHarness();
        Prepare(h, termsAccepted: true, killSwitch: false, tutorialDone: false);
        h.Launch();
        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));
        // The director changes this same instance, so reading it after OnCoreComplete shows what
        // was replaced (perk 99 is gone) and what was kept (the tombstone).
        var request = h.Game.Contexts.Container.Resolve<_Wickerby.Scripts.Core.CoreLaunchConfigSimple>();
        Assert.Equal("tutorial", request.worldSettingsAssetReference);
        request.perkSerialNumbers.Add(99);
        request.tombstoneShortId = "stone";

        h.Boot<GameDirector>().OnCoreComplete(true);
        h.Sim.Step();
        Assert.Equal([4001], request.perkSerialNumbers);
        Assert.Equal("world1", request.worldSettingsAssetReference);
        Assert.Equal("stone", request.tombstoneShortId);
        // The one run is the tutorial's own; launching world one adds none.
        Assert.Equal(1, h.Game.Contexts.Container.Resolve<IPlayerDataService>().GetGlobalRunCount());
    }
}
