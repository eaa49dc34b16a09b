/*
 * Plays the world select page against a launched mid-game scene and reads the result from the
 * cards, the strip's position, the stored state and the signal bus. Each test launches with the
 * campaign state it needs, then goes through OpenWorldSelect, which presses the main page's button
 * and waits for the change of pages. World two opens up here through 30 rooms recorded for world
 * one before launch.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.WorldSelect;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>
/// The world strip played headless from the mid-game state: which card is open, the snap, the locks and
/// dots, and entering a world, which selects it, says so and renames the main page's world button.
/// </summary>
public sealed class WorldSelectFlowTests : IDisposable
{
    /// <summary>
    /// Filled by each test's own launch; H and Dispose both read it, so the launch has to come
    /// first.
    /// </summary>
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    [Fact]
    public void The_first_world_is_open_and_the_locked_second_shows_its_lock_and_no_enter_button()
    {
        meta = MidGame.Launch();
        var page = OpenWorldSelect();
        var (first, second) = (page.GetUIWorldElementAtIndex(0)!, page.GetUIWorldElementAtIndex(1)!);
        Assert.True(first.IsOpen);
        Assert.False(second.IsOpen);
        Assert.Equal(first.openWidth, first.rectTransform!.sizeDelta.X);
        Assert.Equal(second.closedWidth, second.rectTransform!.sizeDelta.X);
        // With the first card open the strip rests at 0; opening the second moves it to a negative
        // x.
        Assert.Equal(0f, StripX(page));
        Assert.True(second.lockedSign!.ActiveSelf);
        Assert.False(second.EnterWorldButton!.SceneObject.ActiveSelf);
        // The dot needs a world that is unlocked and has no rooms done: the second is locked, the
        // first is open and untouched.
        Assert.False(second.unvisitedBreadcrumb!.ActiveSelf);
        Assert.True(first.unvisitedBreadcrumb!.ActiveSelf);

        // Entering the open world selects it again and says so again.
        var changes = new List<CampaignChanged>();
        // Subscribed before the click, so Assert.Single proves that one entry fires the signal
        // exactly once, even though the selection stays the same.
        meta.Bus.Subscribe<CampaignChanged>(changes.Add);
        H.Click(first.EnterWorldButton!);
        Assert.Equal("campaign_world_1", Assert.Single(changes).NewCampaignId.ShortId);
        Assert.True(first.IsOpen);
    }

    [Fact]
    public void Entering_the_unlocked_second_world_selects_it_snaps_the_strip_and_renames_the_world_button()
    {
        // Thirty rooms in world one unlock world two, which moves the dot too: the second card
        // gains it and the first, now with progress, has none.
        meta = MidGame.Launch(state => state.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30)));
        var page = OpenWorldSelect();
        var second = page.GetUIWorldElementAtIndex(1)!;
        Assert.True(second.unvisitedBreadcrumb!.ActiveSelf);
        Assert.False(page.GetUIWorldElementAtIndex(0)!.unvisitedBreadcrumb!.ActiveSelf);

        H.Click(second.EnterWorldButton!);
        Assert.True(second.IsOpen);
        Assert.False(page.GetUIWorldElementAtIndex(0)!.IsOpen);
        // One step left is the layout's spacing plus 600, so a spacing of 20 would put the strip
        // at -620. It is read straight after the click, with no wait for the strip to arrive.
        Assert.Equal(-(page._layoutGroup!.spacing + 600f), StripX(page));
        Assert.Equal("campaign_world_2", meta.Stored.selectedCamapaignId);
        // Inactive objects are included, so the text is found whether or not the main page is
        // showing.
        Assert.Equal("Emberdeep", H.Runtime.Scenes.ActiveScene!.FindAll<CurrentSelectedWorldNameText>(includeInactive: true).Single().text!.text);
    }

    [Fact]
    public void A_second_world_selected_at_start_opens_it_with_the_strip_one_step_left()
    {
        meta = MidGame.Launch(state =>
        {
            // The stat goes in along with the selection, so the selected world is also an unlocked
            // one when the scene starts.
            state.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30));
            state.selectedCamapaignId = "campaign_world_2";
        });
        var page = OpenWorldSelect();
        Assert.True(page.GetUIWorldElementAtIndex(1)!.IsOpen);
        Assert.False(page.GetUIWorldElementAtIndex(0)!.IsOpen);
        Assert.Equal(-(page._layoutGroup!.spacing + 600f), StripX(page));
    }

    [Fact]
    public void The_unvisited_dot_goes_after_a_room_is_done_and_the_progress_is_announced()
    {
        meta = MidGame.Launch();
        var page = OpenWorldSelect();
        var first = page.GetUIWorldElementAtIndex(0)!;
        Assert.True(first.unvisitedBreadcrumb!.ActiveSelf);
        var campaigns = meta.Container.Resolve<CampaignManager>();
        var stats = new CampaignManager.CampaignStats(first.CampaignId!, 1);
        // Recording the progress alone leaves the dot in place. The card reacts to the
        // CampaignProgress signal, so code that adds progress must also fire it for an open page
        // to update.
        campaigns.AddProgressFromCore(stats);
        Assert.True(first.unvisitedBreadcrumb.ActiveSelf);
        meta.Bus.Fire(new CampaignProgress(stats));
        Assert.False(first.unvisitedBreadcrumb.ActiveSelf);
    }

    /// <summary>
    /// The strip moves as a whole, so its x is read from the layout group's own rect and not from a
    /// card.
    /// </summary>
    private static float StripX(UIPageWorldSelect page) => Engine.UI.RectTransform.GetOrAdd(page._layoutGroup!.SceneObject).anchoredPosition.X;

    /// <summary>
    /// Call after the launch. Waiting for the active page and a disabled input blocker keeps the
    /// click from landing during a transition, and the second wait lets the main page go before the
    /// cards are read.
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
