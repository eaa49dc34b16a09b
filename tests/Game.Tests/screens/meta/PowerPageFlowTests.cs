/*
 * Plays the power page through real clicks, keys and simulation steps on a launched mid-game
 * scene. A test first launches, often with a raised player level, then calls OpenPowerPage, which
 * waits for the main page and clicks through. A purchase settles coins and the stored upgrade
 * count at the click, while the roulette and the result page follow over many steps, so the tests
 * wait with RunUntil. The scene is kept in the meta field and H shortens access to its harness.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Engine.Input;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The power page played headless from the mid-game state (two upgrades bought): the purchase button's
/// modes, a purchase with its roulette landing on the bought type and unlocking it, the result page, the
/// cooldown and the replay key.
/// </summary>
public sealed class PowerPageFlowTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    /// <summary>
    /// The value counts from zero: index 0 is shown as level 1 and index 5 as level 6. The entry is
    /// added before the launch, so the boot loads it like saved progress.
    /// </summary>
    private static void AtPlayerLevel(RawGameState state, int levelIndex) =>
        state.walletEntries.Add(new RawWalletEntry { id = "player_level", value = levelIndex });

    [Fact]
    public void A_too_low_player_level_shows_the_next_level_instead_of_the_purchase()
    {
        // Launched without a player level edit, so the mid-game state's own level is too low for a
        // third upgrade.
        meta = MidGame.Launch();
        var page = OpenPowerPage();
        Assert.False(page.purchaseUpgradeButton!.SceneObject.ActiveSelf);
        Assert.True(page.textNeedsHigherPlayerLevel!.ActiveSelf);
        Assert.False(page.textFullyUpgradedContainer!.ActiveSelf);
        Assert.Equal("2", page.nextUpgradesAtLevelText!.text);
        Assert.Equal("Upgraded 2 Times", page.upgradeCountText!.text);
        // Two upgrades are bought, one each for the first two elements; the third is still at
        // level 0 and therefore locked.
        Assert.Equal(["LEVEL 1", "LEVEL 1", "LEVEL 0"], page.upgrades.Take(3).Select(e => e.perkLevel!.text));
        Assert.False(page.upgrades[0].IsLocked());
        Assert.True(page.upgrades[2].IsLocked());
        Assert.False(page.breadcrumb!.ActiveSelf);
    }

    [Fact]
    public void A_purchase_pays_plays_the_roulette_onto_the_bought_type_unlocks_it_and_names_it_on_the_result_page()
    {
        meta = MidGame.Launch(state => AtPlayerLevel(state, 5));
        var page = OpenPowerPage();
        Assert.True(page.purchaseUpgradeButton!.SceneObject.ActiveSelf);
        Assert.True(page.breadcrumb!.ActiveSelf);
        // Levels count from zero. With levels 0 and 1 bought, level 2 is the next purchase, and
        // its type is mapped to the matching element on the page.
        var guard = page.upgrades[page.GetIndex(meta.Container.Resolve<PlayerUpgradeManager>().GetLevel(2).upgradeType)];
        Assert.True(guard.IsLocked());
        var coins = meta.Balance("coins");
        var powerLevel = H.Runtime.Scenes.ActiveScene!.FindAll<UINumberOfTimesUpgraded>(includeInactive: true).Single();
        // The shown power level is one above the number of bought upgrades: 2 bought reads 3, and
        // the purchase makes it 4.
        Assert.Equal("3", powerLevel.levelNumberText!.text);

        H.Click(H.Button(MetaScreens.PurchaseUpgradeButtonName));
        Assert.Equal("4", powerLevel.levelNumberText.text);
        // Payment, stored count and power level are checked right after the click while the
        // roulette is running, so the purchase does not depend on the animation finishing.
        Assert.Equal(coins - 300, meta.Balance("coins"));
        Assert.Equal(3, meta.Stored.playerUpgradeLevel);
        Assert.True(page.IsRouletteRunning);
        Assert.False(page.purchaseUpgradeButton.SceneObject.ActiveSelf);

        var result = H.Runtime.Scenes.ActiveScene!.FindAll<UIPagePlayerUpgradeResult>(includeInactive: true).Single();
        H.RunUntil("the result page shows", () => result.IsVisible() && !page.IsVisible(), 400);
        // Checked once the result page has replaced the power page, because the element is
        // unlocked by the roulette's landing and not by the click.
        Assert.False(guard.IsLocked());
        Assert.Equal("GUARD UPGRADED!", result.upgradeName!.text.ToUpperInvariant());
        Assert.Contains("<color=#68E6FF>+1 defence</color>", result.upgradeDescription!.text, StringComparison.Ordinal);
        Assert.Equal("LEVEL 1", result.level!.text);

        H.Click(H.Button(MetaScreens.UpgradeResultContinueButtonName));
        H.RunUntil("back on the power page", () => page.IsVisible() && !result.IsVisible());
        Assert.Equal("Upgraded 3 Times", page.upgradeCountText!.text);
        Assert.Equal("LEVEL 1", guard.perkLevel!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_roulette_over_one_element_or_without_the_bought_types_element_still_ends_on_the_result_page(bool withBoughtType)
    {
        meta = MidGame.Launch(state => AtPlayerLevel(state, 5));
        var page = OpenPowerPage();
        var guard = page.upgrades[2];
        // Shrinks the page to one element: either the one for the bought type, or another, which
        // leaves the roulette no matching element to land on.
        page.upgrades = [withBoughtType ? guard : page.upgrades[0]];

        H.Click(H.Button(MetaScreens.PurchaseUpgradeButtonName));
        var result = H.Runtime.Scenes.ActiveScene!.FindAll<UIPagePlayerUpgradeResult>(includeInactive: true).Single();
        H.RunUntil("the result page shows", () => result.IsVisible() && !page.IsVisible(), 400);
        // Without its element on the page the guard stays locked, yet the result page still
        // reports the purchase at level 1.
        Assert.Equal(!withBoughtType, guard.IsLocked());
        Assert.Equal("LEVEL 1", result.level!.text);
    }

    [Fact]
    public void The_purchase_button_rests_for_its_cooldown_and_key_1_replays_the_last_roulette_without_buying()
    {
        meta = MidGame.Launch(state => AtPlayerLevel(state, 5));
        var page = OpenPowerPage();
        var button = page.purchaseUpgradeButton!;
        // Started directly, without a purchase, so that no roulette or page change affects the
        // button.
        page.ActivateButtonCooldown();
        Assert.False(button.interactable);
        H.Sim.Step();
        Assert.False(button.interactable);
        H.RunUntil("the cooldown ends", () => button.interactable, 120);

        var count = meta.Stored.playerUpgradeLevel;
        // Held for one step and released for the next, giving the page a single key press.
        H.Pointer.SetKey(Key.Digit1, true);
        H.Sim.Step();
        H.Pointer.SetKey(Key.Digit1, false);
        H.Sim.Step();
        Assert.True(page.IsRouletteRunning);
        var result = H.Runtime.Scenes.ActiveScene!.FindAll<UIPagePlayerUpgradeResult>(includeInactive: true).Single();
        H.RunUntil("the replayed result shows", () => result.IsVisible(), 400);
        Assert.Equal(count, meta.Stored.playerUpgradeLevel);
        // Names the last upgrade already bought in the mid-game state; the unchanged count above
        // shows that nothing new was purchased.
        Assert.Equal("EDGE UPGRADED!", result.upgradeName!.text.ToUpperInvariant());
    }

    [Fact]
    public void A_level_up_shows_the_new_number_and_refills_the_bar_from_empty_after_its_delay()
    {
        meta = MidGame.Launch(state =>
        {
            AtPlayerLevel(state, 0);
            // One point of experience gives a progress above zero, so the refilled bar can be told
            // apart from the emptied one.
            state.walletEntries.Add(new RawWalletEntry { id = "player_xp", value = 1 });
        });
        var main = H.Find<UIPageMain>();
        H.RunUntil("the main page shows", main.IsVisible);
        var widget = H.Find<UIPlayerLevel>();
        Assert.Equal("1", widget.levelNumberText!.text);
        // A visible fill is set by hand so that the drop to 0 at the level-up can be observed.
        widget.progressFill!.fillAmount = 0.7f;

        // The signal carries a zero-based level, so 4 is shown as 5. The wallet itself is not
        // changed, and the bar therefore refills to the progress the manager reports for the
        // stored level.
        meta.Bus.Fire(new Signal.PlayerLevelUp(4));
        Assert.Equal("5", widget.levelNumberText.text);
        Assert.Equal(0f, widget.progressFill.fillAmount);
        var progress = meta.Container.Resolve<_Wickerby.Scripts.Meta.PlayerLevel.PlayerLevelManager>().GetNormalizedProgressToNextLevel();
        Assert.True(progress > 0f);
        // Enough steps to pass both the delay and the fill; the end value is then compared to
        // three decimals.
        for (var i = 0; i < 120; i++)
            H.Sim.Step();
        Assert.Equal(progress, widget.progressFill.fillAmount, 3);
    }

    private UIPagePlayerPowerLevel OpenPowerPage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        // Being visible is not enough for a click: the form must have made the main page active
        // and its input blocker must be off. The pattern also fails on a null blocker, so the wait
        // goes on until one exists.
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.OpenPowerButtonName));
        var page = H.Runtime.Scenes.ActiveScene!.FindAll<UIPagePlayerPowerLevel>(includeInactive: true).Single();
        H.RunUntil("the power page shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }
}
