using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI.Testing;
using Engine.Diagnostics;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The random UI test runner let loose on the meta screens of a player near the end of the game, as the
/// showcase's test does: every press lands on a visible, uncovered control. Only the play button is out of
/// bounds, since a run is another scene. The harness's fixed seed and clock make each run the same.
/// </summary>
public sealed class MetaRandomPressTests : IDisposable
{
    private MetaScene? meta;

    public void Dispose() => meta?.Dispose();

    /// <summary>
    /// A press every frame (held up to 0.05 s of unscaled time), with scaled time 50 times as fast so the
    /// screens' own transitions (scaled) take a frame or two and the run stays short.
    /// </summary>
    [Fact]
    public void Ten_thousand_random_presses_over_the_meta_screens_raise_no_error_and_leave_a_state_that_loads_as_it_is()
    {
        meta = MidGame.Launch(EndGame);
        var presses = Press(10_000);

        Assert.Equal(10_000, presses.Count);
        Assert.True(meta.Harness.InScene(SceneNames.Meta));
        Assert.DoesNotContain(meta.Harness.Runtime.Log.Lines, l => l.Level >= LogLevel.Error);
        var repairs = new List<string>();
        Assert.Null(_Wickerby.Scripts.Meta.Managers.StoredGameStateCheck.Check(meta.Stored, repairs));
        Assert.Empty(repairs);
        Assert.True(presses.Distinct().Count() >= 20, "the presses reached many controls: " + string.Join(", ", presses.Distinct()));
    }

    [Fact]
    public void The_same_seed_presses_the_same_controls_and_leaves_the_same_state()
    {
        var runs = new List<(string Presses, string State)>();
        for (var i = 0; i < 2; i++)
        {
            using var scene = MidGame.Launch(EndGame);
            meta = scene;
            var presses = Press(300);
            runs.Add((string.Join(",", presses), RawGameState.Serialize(scene.Stored)));
        }

        meta = null;
        Assert.Equal(runs[0], runs[1]);
    }

    // The mid-game player near the end: both campaigns done, every room reward but the last two claimed, the
    // tutorials done, a full wallet, more items and a high level.
    private static void EndGame(RawGameState state)
    {
        state.globalRunCount = 60;
        state.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30));
        state.campaignStats.Add(new RawCampaignStat("campaign_world_2", 30));
        state.selectedCamapaignId = "campaign_world_2";
        state.claimedRewardIds.AddRange(["reward_world1_room_10", "reward_world1_room_20", "reward_world1_room_30", "reward_world2_room_10"]);
        state.claimedMilestoneIds.AddRange(["milestone_world_1_act_1", "milestone_world_1_act_2", "milestone_world_1_complete"]);
        state.walletEntries.RemoveAll(e => e.id is "coins" or "gems" or "energy" or "upgrade_materials");
        state.walletEntries.Add(new RawWalletEntry("coins", 60_000, null));
        state.walletEntries.Add(new RawWalletEntry("gems", 3_000, null));
        state.walletEntries.Add(new RawWalletEntry("energy", 30, null));
        state.walletEntries.Add(new RawWalletEntry("upgrade_materials", 400, null));
        state.walletEntries.Add(new RawWalletEntry("player_xp", 20_000, null));
        state.items.AddRange([new RawItem("g2", 0, 0), new RawItem("g2", 0, 0), new RawItem("w1", 1, 0), new RawItem("w1", 1, 0), new RawItem("w1", 1, 0)]);
        state.characters.Add(new RawCharacter("nettle", 0));
    }

    // Plays the runner until it has clicked that many times; returns the names of the controls it pressed.
    private List<string> Press(int count)
    {
        var h = meta!.Harness;
        var main = h.Find<UIPageMain>();
        var form = h.Find<UIFormMeta>();
        h.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        h.Button(MetaScreens.PlayButtonName).SceneObject.AddComponent(new UITestIgnore());

        var runner = h.Runtime.CreateObject("UI Test Runner").AddComponent(new UITestRunner());
        runner.type = new UITestTypeRandom { delay = 0f, minClickDuration = 0f, maxClickDuration = 0.05f };
        var presses = new List<string>();
        runner.onEventSystemChanged += () => runner.Events!.onCommand += (input, e) =>
        {
            if (e == ETestEvents.PointerClick)
                presses.Add(input.Target!.Name);
        };
        h.Runtime.Time.TimeScale = 50f;
        runner.Play();
        // A simulated advertisement runs on real time, which the time scale does not speed up: the presses
        // on its overlay wait for it, so the budget is generous.
        h.RunUntil($"{count} presses", () => presses.Count >= count, count * 30);
        runner.Stop();
        h.Runtime.Time.TimeScale = 1f;
        return presses.Take(count).ToList();
    }
}
