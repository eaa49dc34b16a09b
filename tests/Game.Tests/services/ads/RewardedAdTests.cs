using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Services.Ads;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Services.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// Selects both how far the rig is prepared and how the advertisement is brought to its end.
    /// </summary>
    public enum Outcome
    {
        NotInitialised,
        NotReady,
        Finished,
        Skipped,
        Failed,
        Error,
    }

    /// <summary>
    /// After the outcome come the answer to the caller, the result in the logged view (null for no
    /// view), and the one warning or error expected in the log.
    /// </summary>
    [Theory]
    [InlineData(Outcome.NotInitialised, false, null, null, null)]
    [InlineData(Outcome.NotReady, false, null, null, null)]
    [InlineData(Outcome.Finished, true, 2L, null, null)]
    [InlineData(Outcome.Skipped, false, 1L, null, null)]
    [InlineData(Outcome.Failed, false, 0L, AdNetworkService.FailedWarning, null)]
    [InlineData(Outcome.Error, false, null, null, "Advertisement error: " + SimulatedAdNetwork.ErrorMessage)]
    public void A_rewarded_ad_answers_once_logs_its_view_and_a_network_error_answers_false(Outcome outcome, bool answer, long? viewResult, string? warning, string? error)
    {
        // A chance of 1 forces the failure and 0 rules it out, so no case depends on the seed.
        var rig = new ServicesRig(ServicesRig.Settings(fail: outcome == Outcome.Failed ? 1f : 0f, error: outcome == Outcome.Error ? 1f : 0f));
        if (outcome != Outcome.NotInitialised)
            rig.Ads.Initialize(false);
        // NotReady is initialised but skips this wait, so its placement is still loading when the
        // show is requested.
        if (outcome is not (Outcome.NotInitialised or Outcome.NotReady))
            rig.Wait(rig.AdsSettings.loadSeconds);
        var answers = new List<bool>();

        rig.Ads.ShowReviveAd(answers.Add);
        if (outcome is Outcome.NotInitialised or Outcome.NotReady)
            Assert.Single(answers); // inside the call
        else
            Assert.True(rig.Network.IsShowing);
        if (outcome == Outcome.Skipped)
        {
            // Wait rounds to whole frames: 2.9 s is 93 frames, just under the 96 that make 3 s.
            // The 3 frames for 0.1 s then land exactly on the limit.
            rig.Wait(2.9f);
            Assert.False(rig.Network.Skip());
            rig.Wait(0.1f);
            Assert.True(rig.Network.Skip());
        }
        else if (outcome == Outcome.Finished)
        {
            // The same edge at the end: 157 frames are too few, and 3 more make the 160 of a full
            // 5 s.
            rig.Wait(4.9f);
            Assert.False(rig.Network.Close());
            rig.Wait(0.1f);
            Assert.True(rig.Network.Close());
        }
        else
        {
            // Failed and Error end by themselves in this time. For the two that never showed, it
            // gives a wrong second answer the time to arrive.
            rig.Wait(5f);
        }

        // Compares the whole list, so a callback called twice fails as surely as a wrong answer.
        Assert.Equal([answer], answers);
        Assert.False(rig.Network.IsShowing);
        var views = rig.Events;
        // Finished, skipped and failed shows log a view; a network error or a show that never
        // started logs none.
        if (viewResult is { } result)
        {
            var view = Assert.Single(views);
            Assert.Equal("ostrand_ad_view", view.Name);
            Assert.Equal([("ostrand_ad_placement_id", (object)"reviveAd"), ("result", result)], view.Parameters.Select(p => (p.Name, p.Value)));
        }
        else
        {
            Assert.Empty(views);
        }

        Assert.Equal(warning is null ? [] : [warning], rig.LogLines(LogLevel.Warning));
        Assert.Equal(error is null ? [] : [error], rig.LogLines(LogLevel.Error));
    }

    [Fact]
    public void A_second_request_replaces_the_pending_callback_and_a_late_finish_only_logs_its_view()
    {
        var rig = new ServicesRig();
        rig.InitializeAndLoad();
        var first = new List<bool>();
        var second = new List<bool>();

        rig.Ads.ShowReviveAd(first.Add);
        rig.Ads.ShowGetEnergyAd(second.Add);
        // The network is busy with the first advertisement: the second show fails, and answers its own caller.
        Assert.Equal([false], second);
        rig.Wait(5f);
        Assert.True(rig.Network.Close());

        // The service keeps one pending callback. The second request took the first one's place,
        // so the first caller is never answered, not even when its advertisement finishes.
        Assert.Empty(first);
        Assert.Equal([false], second);
        // The refused show fails at once and is logged first, with result 0; the first
        // advertisement follows when it is closed, with 2.
        Assert.Equal([("getMoreEnergyAd", 0L), ("reviveAd", 2L)], rig.Events.Select(e => ((string)e.Param("ostrand_ad_placement_id"), (long)e.Param("result"))));
    }

    [Fact]
    public void After_a_show_the_placement_loads_again_before_it_is_ready()
    {
        var rig = new ServicesRig();
        rig.InitializeAndLoad();
        Assert.True(rig.Network.IsReady(AdPlacements.VozeCore));
        rig.Ads.ShowVozePerkAd(_ => { });
        // Showing uses up the loaded advertisement. The next load is not done when this one closes
        // and needs a further second, so a quick second request would be refused.
        Assert.False(rig.Network.IsReady(AdPlacements.VozeCore));
        rig.Wait(5f);
        rig.Network.Close();
        Assert.False(rig.Network.IsReady(AdPlacements.VozeCore));
        rig.Wait(1f);
        Assert.True(rig.Network.IsReady(AdPlacements.VozeCore));
    }

    [Fact]
    public void A_placement_that_is_never_ready_answers_false_without_a_view()
    {
        var rig = new ServicesRig(ServicesRig.Settings(notReady: 1f));
        rig.InitializeAndLoad();
        // Three more seconds, well past the 1 s load, rule out a placement that is merely slow.
        rig.Wait(3f);
        var answers = new List<bool>();
        rig.Ads.ShowGetEnergyAd(answers.Add);
        Assert.Equal([false], answers);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void An_advertisement_draws_from_its_own_generator_never_the_games()
    {
        // Chances between 0 and 1 leave the outcomes open, so the network has to draw for them.
        var rig = new ServicesRig(ServicesRig.Settings(fail: 0.5f, error: 0.25f, notReady: 0.5f));
        var before = rig.World.Runtime.Random.CurrentState;
        rig.Ads.Initialize(false);
        for (var i = 0; i < 6; i++)
        {
            // Two seconds cover the 1 s load, and the 5 s below a whole advertisement. Close's
            // answer is ignored, since a round may have failed or never started.
            rig.Wait(2f);
            rig.Ads.ShowReviveAd(_ => { });
            rig.Wait(5f);
            rig.Network.Close();
        }

        Assert.Equal(before, rig.World.Runtime.Random.CurrentState);
    }

    /// <summary>
    /// The base gets nulls, as the answer comes from this override alone.
    /// </summary>
    private sealed class AllowingDirector() : GameDirector(null!, null!, null!)
    {
        public override bool CanShowInterstitialAdsInCore() => true;
    }

    private sealed class CountingAds : IAdsService
    {
        public int Interstitials { get; private set; }

        public void Initialize(bool runInTestMode)
        {
        }

        public IEnumerator CoShowInterstitialBetweenRooms()
        {
            // An iterator's body runs only when it is advanced, so this counts routines that are
            // really run and not just requested.
            Interstitials++;
            yield break;
        }

        public void ShowReviveAd(Action<bool> onAdComplete) => onAdComplete(false);

        public void ShowVozePerkAd(Action<bool> onAdComplete) => onAdComplete(false);

        public void ShowGetEnergyAd(Action<bool> onAdComplete) => onAdComplete(false);
    }

    /// <summary>
    /// Rooms 5 and 25 are tested with their neighbours on both sides, so a rule such as "from room
    /// 5 on" or "every fifth room" that let one of these through would fail.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(24, false)]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void The_between_rooms_interstitial_shows_after_rooms_5_and_25_only_where_the_director_allows(int roomsCompleted, bool shown)
    {
        var ads = new CountingAds();
        Drain(new InterstitialAdBetweenRoomsManager(ads, new AllowingDirector()).CoOnLevelComplete(null!, roomsCompleted));
        Assert.Equal(shown ? 1 : 0, ads.Interstitials);

        var refused = new CountingAds();
        // The plain director refuses interstitials, so even rooms 5 and 25 show none.
        var director = new GameDirector(null!, null!, null!);
        Drain(new InterstitialAdBetweenRoomsManager(refused, director).CoOnLevelComplete(null!, roomsCompleted));
        Assert.Equal(0, refused.Interstitials);
    }

    [Fact]
    public void The_interstitial_routine_ends_at_once_before_initialisation_and_otherwise_waits_while_it_shows()
    {
        var rig = new ServicesRig();
        var done = false;
        rig.World.Runner.Run(Then(rig.Ads.CoShowInterstitialBetweenRooms(), () => done = true));
        // No frame has been stepped: before initialisation the routine must finish inside Run.
        Assert.True(done);
        Assert.Empty(rig.Events);

        rig.InitializeAndLoad();
        done = false;
        rig.World.Runner.Run(Then(rig.Ads.CoShowInterstitialBetweenRooms(), () => done = true));
        Assert.Equal(AdPlacements.CoreRoomInsterstitial, rig.Network.ShowingPlacement);
        rig.Wait(5f);
        // The advertisement has run its 5 s but is not closed, so the routine still waits. After
        // Close one frame is needed for the runner to resume it.
        Assert.False(done);
        rig.Network.Close();
        rig.World.Sim.Step();
        Assert.True(done);
        Assert.Equal(("coreRoomInterstitial", 2L), ((string)rig.Events[0].Param("ostrand_ad_placement_id"), (long)rig.Events[0].Param("result")));
    }

    /// <summary>
    /// Yields the routine to the runner and calls back once it has ended, which makes its end
    /// visible to the test.
    /// </summary>
    private static IEnumerator Then(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>
    /// Runs a routine to its end without a world, going into nested routines first and passing over
    /// any other yielded value without waiting. The guard stops each level after 1000 steps, so an
    /// endless routine cannot hang the test.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        var guard = 0;
        while (routine.MoveNext() && guard++ < 1000)
        {
            if (routine.Current is IEnumerator inner)
                Drain(inner);
        }
    }
}
