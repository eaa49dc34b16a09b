/*
 * Plays the achievements page against a launched meta scene kept in the meta field, which the
 * helpers read and Dispose releases, so a test assigns that field before it uses them.
 * OpenAchievementsPage presses through from the main page, and Row picks a chain's row by name.
 * From there a row changes through a claim, a state set by hand or a progress signal on the bus,
 * and the tests compare its texts, its plates and the stored rewards.
 */
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Pages;
using Brindlecove.UI;
using Engine.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The achievements page played headless from the mid-game state (two player upgrades, Gus at level 6, an
/// item at level 5, two heroes, no rooms cleared): a row per chain with its task, progress and state, a claim
/// through the claim form that moves the row on, a second press that pays nothing, and a finished chain.
/// </summary>
public sealed class AchievementsFlowTests : IDisposable
{
    private MetaScene meta = null!;

    /// <summary>
    /// The field is still null when a test fails before its launch, and the null check keeps that
    /// first failure from being masked by a second one.
    /// </summary>
    public void Dispose() => meta?.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    /// <summary>
    /// The text shows raw progress and may pass the goal, as in 6/2, while the fill stops at 1. A
    /// null description leaves that text unchecked for the row.
    /// </summary>
    [Theory]
    [InlineData("player-upgrades", "Upgrade Perma-mods <color=#d6f9ff>1</color> times", "2/1", 1f, "claimable")]
    [InlineData("hero-level", "Upgrade any character to level <color=#d6f9ff>2</color>", "6/2", 1f, "claimable")]
    [InlineData("item-level", "Upgrade any item to level <color=#d6f9ff>2</color>", "5/2", 1f, "claimable")]
    [InlineData("rooms-cleared", null, "0/5", 0f, "unclaimable")]
    [InlineData("campaigns-completed", null, "0/30", 0f, "unclaimable")]
    [InlineData("heroes-unlocked", "Unlock <color=#d6f9ff>2</color> heroes", "2/2", 1f, "claimable")]
    public void A_row_shows_its_chain_s_first_unclaimed_task_its_progress_and_its_state(string chain, string? description, string progress, float fill, string look)
    {
        meta = MidGame.Launch();
        var row = Row(OpenAchievementsPage(), chain);
        if (description is not null)
            Assert.Equal(description, row.descriptionText!.text);
        Assert.Equal(progress, row.progressText!.text);
        Assert.Equal(fill, row.progressFill!.fillAmount, 4);
        Assert.Equal(look == "claimable", row.claimable!.ActiveSelf);
        Assert.Equal(look == "unclaimable", row.unclaimable!.ActiveSelf);
        // This plate and the currency reward show in both looks, so they are checked without
        // regard to the expected one.
        Assert.True(row.claimed!.ActiveSelf);
        Assert.True(row.currencyReward!.SceneObject.ActiveSelf);
        Assert.False(row.itemReward!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The state is set by hand, so the plates are tested apart from any progress. The last value
    /// is true while tasks remain and turns false only once everything has been claimed, the
    /// reverse of what its name suggests.
    /// </summary>
    [Theory]
    [InlineData(AchievementManager.AchievementChainState.NothingToClaim, false, true, true)]
    [InlineData(AchievementManager.AchievementChainState.ItemClaimable, true, false, true)]
    [InlineData(AchievementManager.AchievementChainState.EveryItemHasBeenClaimed, false, false, false)]
    public void The_claimed_plate_shows_while_not_every_task_is_claimed(AchievementManager.AchievementChainState state, bool claimable, bool unclaimable, bool claimed)
    {
        meta = MidGame.Launch();
        var row = Row(OpenAchievementsPage(), "rooms-cleared");
        row.SetState(state);
        Assert.Equal((claimable, unclaimable, claimed), (row.claimable!.ActiveSelf, row.unclaimable!.ActiveSelf, row.claimed!.ActiveSelf));
    }

    [Fact]
    public void A_claim_pays_through_the_claim_form_moves_the_row_to_the_next_task_and_a_second_press_pays_nothing()
    {
        meta = MidGame.Launch();
        var page = OpenAchievementsPage();
        var row = Row(page, "player-upgrades");
        var gems = meta.Balance("gems");

        H.Click(row.claimable!.GetComponentInChildren<Button>()!);
        // The payment and the row's move happen with the press, before the claim form is waited
        // for. The next task needs 3 upgrades and the player has 2, so the row turns unclaimable.
        Assert.Equal(gems + 10, meta.Balance("gems"));
        Assert.Equal("2/3", row.progressText!.text);
        Assert.True(row.unclaimable!.ActiveSelf);
        Assert.False(row.claimable.ActiveSelf);
        var form = FindAny<UIFormClaimRewards>();
        H.RunUntil("the claim form shows", form.IsVisible);
        Assert.Single(form.container!.SceneObject.GetComponentsInChildren<UIUpgradeMaterialItem>());

        // The claimable plate is hidden by now, so the handler is called directly to stand for a
        // second press. The row already points at task 2, which is not reached, so neither gems
        // nor a second reward id may be added.
        row.OnClaimButtonClicked();
        Assert.Equal(gems + 10, meta.Balance("gems"));
        Assert.Contains("reward_achievement_player_upgrades_1", meta.Stored.claimedRewardIds);
        Assert.DoesNotContain("reward_achievement_player_upgrades_2", meta.Stored.claimedRewardIds);
    }

    [Fact]
    public void Rows_follow_the_progress_signals()
    {
        // With the first reward already claimed, the row opens on the second task, which needs 3
        // upgrades.
        meta = MidGame.Launch(state => state.claimedRewardIds.Add("reward_achievement_player_upgrades_1"));
        var row = Row(OpenAchievementsPage(), "player-upgrades");
        Assert.Equal("2/3", row.progressText!.text);
        Assert.True(row.unclaimable!.ActiveSelf);

        // Changing the data does not redraw the row; it stays at 2/3 until the signal is fired.
        // Code that raises this progress must therefore fire the signal too.
        meta.PlayerData.IncrementPlayerUpgradeLevel();
        Assert.Equal("2/3", row.progressText.text);
        meta.Bus.Fire(new Signal.PlayerUpgraded(3));
        Assert.Equal("3/3", row.progressText.text);
        Assert.True(row.claimable!.ActiveSelf);
    }

    [Fact]
    public void After_the_last_task_is_claimed_the_row_hides_its_states_and_keeps_its_last_texts()
    {
        meta = MidGame.Launch(state =>
        {
            // Level 40 meets the last goal, and the six claimed ids leave just the final task, so
            // one more claim completes the chain.
            state.playerUpgradeLevel = 40;
            state.claimedRewardIds.AddRange(Enumerable.Range(1, 6).Select(n => "reward_achievement_player_upgrades_" + n));
        });
        var row = Row(OpenAchievementsPage(), "player-upgrades");
        Assert.Equal("40/40", row.progressText!.text);

        row.OnClaimButtonClicked();
        Assert.Equal((false, false, false), (row.claimable!.ActiveSelf, row.unclaimable!.ActiveSelf, row.claimed!.ActiveSelf));
        Assert.Equal("40/40", row.progressText.text);
        Assert.Equal("Upgrade Perma-mods <color=#d6f9ff>40</color> times", row.descriptionText!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_of_two_entries_logs_its_error_and_the_row_shows_its_first_item_else_its_first_amount(bool withItem)
    {
        // The extra currency alone makes the reward two entries, so the error is logged in both
        // cases. With an item the row shows w3; without one it shows the first amount, x10, and
        // not the added 100 coins.
        using var content = new Game.Tests.foundation.content.ContentCopy();
        content.Edit("rewards/achievements/player-upgrades-1.json", j =>
        {
            j["currencyValues"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["value"] = 100, ["currencyId"] = "coins" });
            if (withItem)
                j["items"] = System.Text.Json.Nodes.JsonNode.Parse("""[{ "itemId": "w3", "typeId": "weapon", "rarityId": "uncommon", "upgradeLevel": 0 }]""");
        });
        // The launch is spelled out here because the edited content root and the saved state both
        // have to be in place before the boot reads them.
        meta = new MetaScene();
        meta.Harness.ContentRoot = content.Root;
        _Wickerby.Scripts.Meta.Data.RawGameState.Save(meta.Harness.Store, MidGame.State());
        meta.LaunchThroughBoot();

        var row = Row(OpenAchievementsPage(), "player-upgrades");
        Assert.True(meta.Logged(UIPageAchievements.OneRewardError("player-upgrades")));
        Assert.Equal(withItem, row.itemReward!.SceneObject.ActiveSelf);
        Assert.Equal(!withItem, row.currencyReward!.SceneObject.ActiveSelf);
        if (withItem)
            Assert.Equal("w3", row.itemReward.Item!.itemId.ShortId);
        else
            Assert.Equal("x10", row.currencyReward.quantity!.text);
    }

    /// <summary>
    /// Single throws when the chain has no row or more than one, so a missing or doubled row fails
    /// here.
    /// </summary>
    private static UIAchievementItem Row(UIPageAchievements page, string chain) => page.Items.Single(r => r.AchievementType!.name == chain);

    /// <summary>
    /// Inactive objects are searched too, since a page or form exists in the scene before it is
    /// shown.
    /// </summary>
    private T FindAny<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    private UIPageAchievements OpenAchievementsPage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        // Seeing the page is not enough: the frame's input blocker must exist and be off, or the
        // press could land on the blocker instead of the button.
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.OpenAchievementsButtonName));
        var page = FindAny<UIPageAchievements>();
        // Waiting for the main page to hide as well puts the end of the transition before the
        // caller's checks.
        H.RunUntil("the achievements page shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }
}
