/*
 * Walks through the daily pages in one launched scene and runs the layout check on each, once per
 * window size. The walk starts at the main page and returns there between pages, because Open
 * presses a button on it and waits for it to hide. On the quests page it also claims a reward, so
 * the claim form has to open and close before the back button is pressed.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Pages;
using Brindlecove.UI;
using Engine.Rendering;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>The main page with the day-two gift and the daily quests, login gifts and achievements pages pass the layout check at the default window and a narrow one.</summary>
public sealed class DailyPagesLayoutTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta?.Dispose();

    private GameHarness H => meta.Harness;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 720)]
    public void The_daily_pages_pass_the_layout_check(int width, int height)
    {
        // The balances are seeded before launch so that the walk has a day-two gift to show and a
        // quest reward to claim.
        meta = MidGame.Launch(state =>
        {
            state.walletEntries.Add(new RawWalletEntry { id = "daily_quest_token", value = 40 });
            state.walletEntries.Add(new RawWalletEntry { id = "dq_upgrade_item_count", value = 3 });
            state.walletEntries.Add(new RawWalletEntry { id = "day2_gift", value = 1 });
        });
        // The renderer sets the window size, so it is replaced before the first check.
        H.Sim.Renderer = new NullRenderer(width, height);
        var main = Any<UIPageMain>();
        H.RunUntil("the main page shows", () => main.IsVisible() && H.Find<UIFormMeta>().InputBlocker is { Enabled: false });
        Check("main with the day-two gift");

        var quests = Open<UIPageDailyQuests>(MetaScreens.OpenQuestsButtonName, main);
        Check("quests");
        H.Click(quests.progressRoad!.uiThresholdRewards[0].claimButton!);
        var form = Any<UIFormClaimRewards>();
        H.RunUntil("the claim form shows", form.IsVisible);
        H.Click(H.Button(MetaScreens.ClaimRewardsButtonName));
        // The form must be gone before the next click, which is meant for the page beneath it.
        H.RunUntil("the claim form goes", () => !form.IsVisible());
        H.Click(H.Button(MetaScreens.QuestsBackButtonName));
        H.RunUntil("the main page shows again", main.IsVisible);

        Open<UIPageDailyLoginGifts>(MetaScreens.OpenGiftsButtonName, main);
        Check("gifts");
        H.Click(H.Button(MetaScreens.GiftsBackButtonName));
        H.RunUntil("the main page shows again", main.IsVisible);

        Open<UIPageAchievements>(MetaScreens.OpenAchievementsButtonName, main);
        Check("achievements");
    }

    private T Open<T>(string button, UIPageMain main)
        where T : UIPage
    {
        H.Click(H.Button(button));
        var page = Any<T>();
        H.RunUntil(typeof(T).Name + " shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }

    private void Check(string view)
    {
        // Thirty steps let opening movements settle before positions are checked; the view name
        // marks which page a failure belongs to.
        H.Sim.Step(30);
        LayoutCheck.AssertLaidOut(H.Runtime, H.Sim.Renderer, "New Meta, " + view);
    }

    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();
}
