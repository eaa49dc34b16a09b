/*
 * Launches the mid-game scene with chosen room counts and claimed ids, opens the world select page
 * as a player would, and reads the reward rows of the first card. The theory turns the rows into
 * short texts through View and compares them joined by commas. The other test claims one reward
 * and follows its effect on the balance, the stored ids, the row and the claim form.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The room rewards on the world cards, from the mid-game state with a given count of rooms done in world
/// one: each row's view, and a claim through the card's own button that pays once and opens the claim form.
/// </summary>
public sealed class WorldRoomRewardTests : IDisposable
{
    /// <summary>
    /// Each test launches the scene with its own state before it touches H, which reads this field,
    /// as does Dispose.
    /// </summary>
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    // Per row (rooms 10, 20, 30): "claim", "claimed", "hidden", or the fill as a share of 585 shown with its text.
    public static TheoryData<int, string, string> Views => new()
    {
        { 0, "", "0,hidden,hidden" },
        { 4, "", "0.4,hidden,hidden" },
        { 14, "", "claim,0.4,hidden" },
        { 14, "reward_world1_room_10", "claimed,0.4,hidden" },
        { 20, "reward_world1_room_10", "claimed,claim,0" },
        { 30, "reward_world1_room_10,reward_world1_room_20,reward_world1_room_30", "claimed,claimed,claimed" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_card_row_shows_progress_the_claim_button_or_the_claimed_marker(int rooms, string claimed, string expected)
    {
        meta = MidGame.Launch(state =>
        {
            // With zero rooms no stat is added, so that case covers a world without a record of
            // its own from the test.
            if (rooms > 0)
                state.campaignStats.Add(new RawCampaignStat("campaign_world_1", rooms));
            // An empty text yields no ids here; without the option it would add one empty id.
            state.claimedRewardIds.AddRange(claimed.Split(',', StringSplitOptions.RemoveEmptyEntries));
        });
        var card = OpenWorldSelect().GetUIWorldElementAtIndex(0)!;
        Assert.Equal([10, 20, 30], card.uiRewards.Select(r => r.roomCount));
        // A row fills from the previous row's count to its own: 14 rooms give (14 - 10) / 10 = 0.4
        // in the row for 20, and 20 rooms give 0 in the row for 30.
        Assert.Equal(expected, string.Join(",", card.uiRewards.Select(View)));
    }

    [Fact]
    public void Claiming_a_reached_room_reward_pays_it_once_and_opens_the_claim_form()
    {
        meta = MidGame.Launch(state => state.campaignStats.Add(new RawCampaignStat("campaign_world_1", 12)));
        var card = OpenWorldSelect().GetUIWorldElementAtIndex(0)!;
        var reward = card.GetUIRoomRewardAtIndex(0)!;
        // Read before the claim, so the check below is on the difference and not on the mid-game
        // balance.
        var coins = meta.Balance("coins");
        var form = H.Runtime.Scenes.ActiveScene!.FindAll<UIFormClaimRewards>(includeInactive: true).Single();

        H.Click(reward.ClaimButton!);
        // Calls the handler again, past the button: the balance must end 150 higher, not 300.
        reward.OnClaimButtonPressed();
        H.RunUntil("the claim form shows", () => form.IsVisible());

        Assert.Equal(coins + 150, meta.Balance("coins"));
        Assert.Contains("reward_world1_room_10", meta.Stored.claimedRewardIds);
        Assert.Equal("claimed", View(reward));
        Assert.Same(reward.ClaimButton, card.GetUIRoomRewardAtIndex(0)!.ClaimButton);
        // The card has three rows, at indexes 0 to 2; one past the end answers null instead of
        // throwing.
        Assert.Null(card.GetUIRoomRewardAtIndex(3));
    }

    /// <summary>
    /// Tests the marker first, then the button, then the progress, so the first one active names
    /// the row. Inconsistent states get texts of their own, which match no expected value and show
    /// up in the failure message.
    /// </summary>
    private static string View(UIRoomReward r)
    {
        if (r.claimed!.ActiveSelf)
            return r.rewardContainer!.alpha == UIRoomReward.ClaimedAlpha ? "claimed" : "claimed at the wrong alpha";
        if (r.ClaimButton!.SceneObject.ActiveSelf)
            return "claim";
        if (!r.progressContaner!.SceneObject.ActiveSelf)
            return r.roomsCompletedText!.SceneObject.ActiveSelf ? "text without progress" : "hidden";
        // A fill 234 wide out of 585 reads as 0.4. The invariant culture keeps the decimal point,
        // since a comma would blur with the one that joins the rows.
        var share = r.progressfill!.rectTransform.sizeDelta.X / r.maxProgressWidth;
        return share.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Needs a launched scene. The click waits until the input blocker is off, and the page is
    /// returned only once the main page has gone, so callers do not read it halfway through the
    /// change.
    /// </summary>
    private UIPageWorldSelect OpenWorldSelect()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.OpenWorldSelectButtonName));
        var page = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageWorldSelect>(includeInactive: true).Single();
        H.RunUntil("the world strip shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }
}
