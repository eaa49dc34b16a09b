using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The daily quests page played headless from the mid-game state: a quest claimed, its tokens flying onto the
/// road one by one, the box they pass lit once and claimed through the claim form, and second presses that pay
/// nothing.
/// </summary>
public sealed class DailyQuestsFlowTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Support.GameHarness H => meta.Harness;

    private static Action<RawGameState> WithCounters(params (string Id, int Value)[] counters) => state =>
    {
        foreach (var (id, value) in counters)
            state.walletEntries.Add(new RawWalletEntry { id = id, value = value });
    };

    [Fact]
    public void The_page_opens_from_the_main_page_with_a_row_per_quest()
    {
        meta = MidGame.Launch();
        var page = OpenQuestsPage();
        Assert.Equal(6, page.Items.Count);

    }

    private UIPageDailyQuests OpenQuestsPage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.OpenQuestsButtonName));
        var page = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageDailyQuests>(includeInactive: true).Single();
        H.RunUntil("the quests page shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }
}
