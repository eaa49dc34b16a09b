/*
 * Walks the meta screens in one long test, once per window size, and runs the layout check on each
 * view it reaches. The steps depend on each other: each click needs the view that the step before
 * left open, so RunUntil waits for that view before Check or the next click. Check lets the view
 * settle before measuring it, and Back stands in for the Escape key.
 */
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.Items;
using Brindlecove.UI;
using Engine.Input;
using Engine.Rendering;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>Every meta view passes the layout check at the default window and a narrow one, reached by pressing buttons.</summary>
public sealed class MetaLayoutTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private GameHarness H => meta.Harness;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 720)]
    public void Every_meta_view_passes_the_layout_check(int width, int height)
    {
        meta = MidGame.Launch();
        // Sets the window size through a renderer that is swapped in before the first check; Check
        // later hands this same renderer to the layout check.
        H.Sim.Renderer = new NullRenderer(width, height);
        var main = Any<UIPageMain>();
        H.RunUntil("the main page shows", () => main.IsVisible() && H.Find<UIFormMeta>().InputBlocker is { Enabled: false });
        Check("main");

        H.Click(H.Button(MetaScreens.SettingsButtonName));
        H.RunUntil("the settings page shows", Any<UIPageSettings>().IsVisible);
        Check("settings");
        H.Click(H.Button(MetaScreens.SettingsBackButtonName));
        H.RunUntil("the main page shows again", main.IsVisible);

        // This player does not go straight into a run: pressing play has to bring up the energy
        // offer, or the wait below fails.
        H.Click(H.Button(MetaScreens.PlayButtonName));
        var offer = Any<UIPageWatchAdForEnergy>();
        H.RunUntil("the energy offer shows", offer.IsVisible);
        Check("energy");
        H.Click(H.Button(MetaScreens.CloseEnergyButtonName));
        H.RunUntil("the offer goes", () => !Any<UIFormWatchAdForEnergy>().IsVisible());

        H.Click(H.Button(MetaScreens.HeroesButtonName));
        var hero = Any<UIPageCharacterSelect>();
        H.RunUntil("the hero page shows", () => hero.IsVisible() && !main.IsVisible());
        Check("hero");
        H.Click(H.Button(MetaScreens.InfoButtonName));
        Check("hero with its bag");

        // Bag item 5 has to be one whose equipping asks for a slot, otherwise the chooser never
        // shows and its view cannot be checked.
        var cog = meta.Inventory.GetEquipableInventoryItems()[5];
        H.Click(hero.EquipableItemsGrid!.Items.Single(t => ReferenceEquals(t.Item, cog)).Button!);
        var item = Any<UIPageItemInspection>();
        H.RunUntil("the item page shows", () => item.IsVisible() && !hero.IsVisible());
        Check("item");
        H.Click(H.Button(MetaScreens.EquipItemButtonName));
        var chooser = Any<UIFormLoadoutSelectTrinketSlot>();
        H.RunUntil("the slot chooser shows", chooser.IsVisible);
        Check("slots");
        H.Click(H.Button(MetaScreens.SlotChooserCancelButtonName));
        H.RunUntil("the chooser goes", () => !chooser.IsVisible());

        H.Click(hero.characterPortraitScroll!.Portraits.Single(p => p.Config!.PlayerCharacterId.ShortId == "nettle").button!);
        Check("locked hero");

        // The first Escape leaves the hero page for the main page, and the second, pressed there,
        // raises the quit question.
        Back();
        H.RunUntil("the main page shows again", main.IsVisible);
        Back();
        H.RunUntil("the quit question shows", Any<UIFormPopup>().IsVisible);
        Check("quit");
    }

    private void Check(string view)
    {
        // Runs 30 steps first, so that the check does not measure a view that has only just begun
        // to show. The view name only labels a failure.
        H.Sim.Step(30);
        LayoutCheck.AssertLaidOut(H.Runtime, H.Sim.Renderer, "New Meta, " + view);
    }

    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    /// <summary>
    /// Pressing and releasing each get their own step, so the simulation sees the key go down and
    /// come up, and the next call counts as a new press.
    /// </summary>
    private void Back()
    {
        H.Pointer.SetKey(Key.Escape, true);
        H.Sim.Step();
        H.Pointer.SetKey(Key.Escape, false);
        H.Sim.Step();
    }
}
