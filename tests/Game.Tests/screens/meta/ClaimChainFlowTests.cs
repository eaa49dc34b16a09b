/*
 * Plays the sequence that follows a run, from a saved state holding unclaimed loot to a main page
 * that accepts presses. LaunchBackFromRun saves the fixture state and boots on it; the tests then
 * press through the claim page and level pages, or finish the form directly. Balances, stored
 * state and bus signals show what was paid and when, and PlayIsCovered tells whether the chain
 * still holds the main page. Further tests cover a state without loot, an unknown currency, and
 * the fixture's two stored forms agreeing.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>
/// Back from a run with loot, the meta game opens on the claim chain: the claim page lists the run, its claim
/// sets off the flourish, one level page per level gained pays its reward, and only then is the run paid and
/// the main page unblocked.
/// </summary>
public sealed class ClaimChainFlowTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    // The mid-game player back from world one with 7 rooms, 35 coins, no gems, experience worth two levels and an item.
    private static string RunReturnFolder => Path.Combine(MidGame.Folder, "..", "run-return");

    /// <summary>
    /// The edit is applied before the state is saved, and the save comes before the boot, which
    /// loads it. An edit made later would not reach the claim chain.
    /// </summary>
    internal static MetaScene LaunchBackFromRun(Action<RawGameState>? edit = null)
    {
        var scene = new MetaScene();
        var state = RawGameState.FromString(File.ReadAllText(Path.Combine(RunReturnFolder, "state.json")));
        edit?.Invoke(state);
        RawGameState.Save(scene.Harness.Store, state);
        scene.LaunchThroughBoot();
        return scene;
    }

    [Fact]
    public void A_run_s_loot_is_listed_flown_levelled_and_paid_once_then_the_main_page_is_unblocked()
    {
        meta = LaunchBackFromRun();
        var form = H.Find<UIFormClaimCoreRewards>();
        var claimPage = H.Find<UIPageClaimCoreReward>();
        var frame = H.Find<UIFormMeta>();
        H.RunUntil("the claim page shows", () => claimPage.Reward is not null && claimPage.IsVisible());
        Assert.False(form.IsComplete);
        Assert.True(PlayIsCovered());
        Assert.Equal("7", claimPage.roomsCompletedCountText!.text);
        Assert.Equal(4, claimPage.rewardsParent!.Transform.ChildCount);
        // The loot is only listed so far; the balance must not move until the chain has ended.
        Assert.Equal(2400, meta.Balance("coins"));
        // Level indexes count from zero: the reward at index 0 belongs to the page that shows
        // level 2, and index 1 to level 3.
        var levelRewards = LevelRewards(0, 2);
        var claimed = new List<string>();
        // Subscribing before the claim is pressed catches the signals from the start, and one
        // shared list keeps their order.
        meta.Bus.Subscribe<RewardClaimed>(r => claimed.Add(r.rewardId.ShortId));
        meta.Bus.Subscribe<PlayerLevelUp>(_ => claimed.Add("level up"));

        H.Click(H.Button(MetaScreens.ClaimCoreRewardsButtonName));
        var flourish = Any<UIPageClaimCoreRewardFlourish>();
        Assert.True(flourish.IsVisible());
        var icons = flourish.contentParent!.Transform;
        // Two currencies fly as 20 icons each and the item as one; the gems, at zero, add none.
        // The icons are therefore not one per coin, as the run brought 35.
        Assert.Equal(20 + 20 + 1, icons.ChildCount);
        H.RunUntil("the claim page hides", () => !claimPage.IsVisible(), 60);
        // The flourish pays nothing: no reward signal may have come by the time the claim page
        // hides.
        Assert.Empty(claimed);

        var levelPage = Any<UIPagePlayerLevelUp>();
        H.RunUntil("the first level page shows", () => levelPage.IsVisible() && levelPage.levelNumberText!.text == "2", 400);
        Assert.Equal(0, icons.ChildCount);
        Assert.Same(levelRewards[0], levelPage.ShownReward);
        H.Click(H.Button(MetaScreens.LevelUpClaimButtonName));
        // The same page object moves on to the next level within the press, so no wait is needed.
        // The form stays incomplete until this second reward is claimed too.
        Assert.Equal("3", levelPage.levelNumberText!.text);
        Assert.Same(levelRewards[1], levelPage.ShownReward);
        Assert.False(form.IsComplete);
        H.Click(H.Button(MetaScreens.LevelUpClaimButtonName));

        H.RunUntil("the main page is unblocked", () => form.IsComplete && !form.IsVisible() && !PlayIsCovered());
        // Distinct keeps first appearances in order, so repeated signals are tolerated, but both
        // level rewards must come before the first level-up signal.
        Assert.Equal([levelRewards[0].RewardId.ShortId, levelRewards[1].RewardId.ShortId, "level up"], claimed.Distinct());
        // The run's 35 coins and the coins of both level rewards are added once each to the
        // opening 2400.
        Assert.Equal(2400 + 35 + Coins(levelRewards[0]) + Coins(levelRewards[1]), meta.Balance("coins"));
        Assert.Equal(2, meta.Container.Resolve<_Wickerby.Scripts.Meta.PlayerLevel.PlayerLevelManager>().GetCurrentLevelIndex());
        var stored = meta.Stored;
        // The stored wallet is emptied with the payment, so the same loot is no longer waiting to
        // be claimed.
        Assert.Empty(stored.coreWallet);
        Assert.Contains(stored.campaignStats, c => c.campaignId == "campaign_world_1" && c.roomsCountCompleted >= 7);
        Assert.Contains(stored.items, i => i.itemId == "a2");
    }

    [Fact]
    public void With_nothing_to_claim_the_form_stays_hidden_and_the_main_page_is_unblocked_at_once()
    {
        meta = MidGame.Launch();
        var form = Any<UIFormClaimCoreRewards>();
        H.RunUntil("the meta frame's first frame", () => form.IsComplete, 3);
        Assert.False(form.IsVisible());
        Assert.Equal(0, Any<UIPageClaimCoreReward>().rewardsParent!.Transform.ChildCount);
        H.RunUntil("the play button can be pressed", () => !PlayIsCovered());
    }

    [Fact]
    public void A_run_naming_a_currency_no_longer_configured_pays_the_rest_and_names_the_entry_left_out()
    {
        // The unknown entry goes in first, so the coins paid after it prove that it is skipped and
        // does not end the reading of the wallet.
        meta = LaunchBackFromRun(state => state.coreWallet.Insert(0, new RawWalletEntry("old_tokens", 9, null)));
        var claimPage = Any<UIPageClaimCoreReward>();
        H.RunUntil("the claim page shows", () => claimPage.Reward is not null && claimPage.IsVisible());
        Assert.True(meta.Logged("\"old_tokens\" (amount 9) is not configured"));
        Assert.Equal(["coins", "gems", "player_xp"], claimPage.Reward!.currencies.Select(c => c.currencyId.ShortId));
        // Finish pays the run without a press on the claim or level pages, so the balance grows by
        // the run's 35 coins alone.
        Any<UIFormClaimCoreRewards>().Finish();
        Assert.Equal(2400 + 35, meta.Balance("coins"));
        Assert.Empty(meta.Stored.coreWallet);
    }

    [Fact]
    public void The_window_runs_data_folder_holds_the_state_of_the_fixture_file()
    {
        // The scene is never launched here; it is created so that Dispose has something to
        // release.
        meta = new MetaScene();
        // The store is opened on a copy under a unique name, which keeps the fixture folder out of
        // reach of anything the store writes.
        var copy = Path.Combine(Path.GetTempPath(), "ostrand-run-return-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(Path.Combine(RunReturnFolder, "data")))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            var log = new Engine.Diagnostics.Log();
            var stored = RawGameState.Load(new Engine.Storage.FilePreferenceStore(copy, log));
            Assert.Empty(log.Lines);
            // Both sides pass through the same serializer, so differences in layout between the
            // files do not count, only the state they hold.
            Assert.Equal(RawGameState.Serialize(RawGameState.FromString(File.ReadAllText(Path.Combine(RunReturnFolder, "state.json")))), RawGameState.Serialize(stored));
        }
        finally
        {
            // Running in the finally block, this removes the copy even when an assertion fails.
            Directory.Delete(copy, recursive: true);
        }
    }

    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    // Whether a press on the play button would land on something else (the claim form's dim or the frame's blocker).
    private bool PlayIsCovered()
    {
        var play = H.Button(MetaScreens.PlayButtonName);
        var hit = Engine.UI.EventSystem.Find(H.Runtime)?.RaycastFirst(play.rectTransform.GetScreenRect().Center);
        // Climbing from the hit object to its button lets a hit on the play button's own label
        // count as the button. No hit, or no event system, gives null and so counts as covered.
        return hit?.sceneObject.GetComponentInParent<Engine.UI.Button>() != play;
    }

    private List<Reward> LevelRewards(int from, int count)
    {
        var levels = meta.Container.Resolve<_Wickerby.Scripts.Meta.PlayerLevel.PlayerLevelManager>();
        return [.. Enumerable.Range(from, count).Select(i => levels.GetRewardForLevelIndex(i)!)];
    }

    /// <summary>
    /// A reward without coins sums to 0, so the expected balance holds for it as well.
    /// </summary>
    private static int Coins(Reward reward) => reward.currencyValues.Where(v => v.currencyId.ShortId == "coins").Sum(v => v.value);
}
