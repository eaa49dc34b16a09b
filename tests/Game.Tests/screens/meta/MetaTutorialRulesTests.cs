/*
 * Checks the rules by which the tutorial form chooses, guides and completes, mostly on the shipped
 * content. Launch boots a mid-game save with the listed tutorials undone, and Ready waits until
 * the form has built its table of pages, which the tests index. Some tests press through the
 * overlays as a player would; others call handlers directly or build small pages by hand to reach
 * a rule the shipped pages do not reach. The last test needs no scene: it loads an edited copy of
 * the content and reads the errors.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Tutorial;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Engine.Content;
using Engine.Diagnostics;
using Game.Tests.foundation.content;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The tutorial form's rules on the shipped tutorials: the fuse walk-through press by press, relays running
/// out, the modes' guards, the claim chain holding the director back, the choice among candidates, and the
/// load checks on the tutorial pages.
/// </summary>
public sealed class MetaTutorialRulesTests : IDisposable
{
    /// <summary>
    /// Nullable because the content test never launches a scene; Dispose then has nothing to do. H
    /// must not be used before a test has assigned it.
    /// </summary>
    private MetaScene? meta;

    public void Dispose() => meta?.Dispose();

    private Game.Harness.GameHarness H => meta!.Harness;

    [Fact]
    public void The_fuse_walk_through_guides_to_three_tiles_and_the_fuse_button_then_completes()
    {
        meta = Launch("tutorial_fuse_items", ThreeGadgets);
        var form = Ready();
        var pages = form.tutorials[Tutorial("fuse-items")];
        H.RunUntil("the overlay over the fuse button shows", () => pages[0].IsVisible());
        ClickAt(H.Button(MetaScreens.OpenFuseButtonName).rectTransform.GetScreenRect().Center);

        // The tutorial has two overlay pages: a plain one over the fuse button of the main page,
        // then this one, which walks through several buttons on the fuse page.
        var walk = (UIMultiStepTutorialPage)pages[1];
        var fuse = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageFuse>(includeInactive: true).Single();
        H.RunUntil("the walk-through shows on the fuse page", () => fuse.IsVisible() && walk.IsVisible() && walk.currentStepIndex == 0);
        Assert.Equal(4, walk.buttonRelays.Length);
        // Steps 0 to 2 each point at an item tile and step 3 at the fuse button, four relays in
        // all.
        for (var step = 0; step < 4; step++)
        {
            var relay = walk.buttonRelays[step];
            // A relay gets its target only when its step begins, so the wait covers the step
            // index, the target and whether that target is active.
            H.RunUntil($"step {step + 1} is over its button", () => walk.currentStepIndex == step && relay.buttonTarget is { } b && b.SceneObject.ActiveInHierarchy);
            // Only the first three targets are tiles; the fuse button has no grid item to read.
            if (step < 3)
                Assert.Equal("g2", relay.buttonTarget!.SceneObject.GetComponent<FuseGridItem>()!.Item!.itemId.name);
            // The tiles can move after a press, so two frames pass before the target's position is
            // read.
            H.Step();
            H.Step();
            ClickAt(relay.buttonTarget!.rectTransform.GetScreenRect().Center);
        }

        Assert.Contains("tutorial_fuse_items", meta!.Stored.completedMetaTutorials);
        Assert.Equal(["fuse-items_ClickOpenFuse", "fuse-items_ClickFuseItem_1", "fuse-items_ClickFuseItem_2", "fuse-items_ClickFuseItem_3", "fuse-items_ClickFuseButton"], Steps());
        // Two items were added to the save, and fusing takes the count down by two, as three items
        // turning into one does. The total is therefore the unedited save's count again.
        Assert.Equal(MidGame.State().items.Count + 2 - 2, meta.Stored.items.Count);
    }

    [Fact]
    public void A_walk_through_with_fewer_relays_than_steps_warns_and_completes_instead_of_reading_past_them()
    {
        meta = Launch("tutorial_fuse_items", ThreeGadgets);
        var form = Ready();
        var walk = (UIMultiStepTutorialPage)form.tutorials[Tutorial("fuse-items")][1];
        // Two relays are left for a walk-through of four steps. The first press moves on to the
        // second relay; the second press finds no third one, which is the case under test.
        walk.buttonRelays = walk.buttonRelays[..2];
        H.Find<UIFormMeta>().SetActivePage(H.Runtime.Scenes.ActiveScene!.FindAll<UIPageFuse>(includeInactive: true).Single());
        H.RunUntil("the walk-through shows", () => walk.currentStepIndex == 0);
        // The handler is called directly, so the test does not depend on where the tiles lie on
        // screen.
        walk.OnButtonClicked();
        walk.OnButtonClicked();

        Assert.Contains(H.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith(UIMultiStepTutorialPage.RelaysRanOutWarning, StringComparison.Ordinal));
        // Running out still completes the tutorial, so the player is neither stuck behind the
        // overlay nor shown it again from this save.
        Assert.Contains("tutorial_fuse_items", meta!.Stored.completedMetaTutorials);
    }

    // Mode on a page of the main page's kind: the error written, or the exception thrown.
    public static TheoryData<UITutorialPage.TutorialObjects.TutorialButtonMode, string> Modes => new()
    {
        { UITutorialPage.TutorialObjects.TutorialButtonMode.CampaignWorld1Reward1Button, UITutorialPage.WorldSelectRequired },
        { UITutorialPage.TutorialObjects.TutorialButtonMode.CampaignWorld2EnterButton, UITutorialPage.WorldSelectRequired },
        { UITutorialPage.TutorialObjects.TutorialButtonMode.LoadoutEquipableItem, UITutorialPage.CharacterSelectRequired },
        { UITutorialPage.TutorialObjects.TutorialButtonMode.LoadoutUpgradableItem, UITutorialPage.CharacterSelectRequired },
        { UITutorialPage.TutorialObjects.TutorialButtonMode.ClaimableDailyLoginGift, "" },
        { UITutorialPage.TutorialObjects.TutorialButtonMode.FuseItems, "throws" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_whose_page_is_of_the_wrong_kind_wires_no_button(UITutorialPage.TutorialObjects.TutorialButtonMode mode, string says)
    {
        meta = Launch(null);
        // Relay and page are built by hand with the main page as target, because the shipped pages
        // pair each mode with a page of the right kind.
        var relay = H.Runtime.CreateObject("Relay").AddComponent(new ButtonRelay());
        var page = H.Runtime.CreateObject("Page").AddComponent(new UITutorialPage
        {
            _buttonRelay = relay,
            tutorialObjects = new UITutorialPage.TutorialObjects { tutorialButtonMode = mode, uiPageTutorialTarget = H.Find<UIPageMain>() },
        });
        // FuseItems belongs to the multi-step page, so the plain page rejects it by exception. The
        // reverse is checked too: a multi-step page left at its default mode, Hardwired, is
        // refused with that name in the message.
        if (says == "throws")
        {
            Assert.Equal(UITutorialPage.ModeParameter, Assert.Throws<ArgumentOutOfRangeException>(page.Setup).ParamName);
            var walk = H.Runtime.CreateObject("Walk").AddComponent(new UIMultiStepTutorialPage());
            var e = Assert.Throws<ArgumentOutOfRangeException>(walk.Setup);
            Assert.Contains(UIMultiStepTutorialPage.UnsupportedMode + "Hardwired", e.Message, StringComparison.Ordinal);
            // Setup has thrown, so there is no wiring result or log line left to check.
            return;
        }

        page.Setup();
        // A mode that does not fit leaves the relay without a target instead of pointing at some
        // other button.
        Assert.Null(relay.buttonTarget);
        // An empty text stands for a mode that asks for no error line, as with
        // ClaimableDailyLoginGift.
        if (says.Length > 0)
            Assert.Contains(H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text == says);
    }

    [Fact]
    public void While_the_claim_chain_runs_a_page_change_leaves_the_tutorial_form_as_it_is()
    {
        // Launch is not used here, because this test needs the save of a player just back from a
        // run, with rewards still to claim.
        meta = new MetaScene();
        H.ContentRoot = GameContent.FindRoot();
        var state = RawGameState.FromString(File.ReadAllText(Path.Combine(MidGame.Folder, "..", "run-return", "state.json")));
        // With one tutorial undone the form has something it could show; without this line, a
        // hidden form would prove nothing.
        state.completedMetaTutorials.Remove("tutorial_open_loadout");
        RawGameState.Save(H.Store, state);
        meta.LaunchThroughBoot();
        var form = Ready();
        var claim = H.Runtime.Scenes.ActiveScene!.FindAll<UIFormClaimCoreRewards>(includeInactive: true).Single();
        H.RunUntil("the claim page shows", () => claim.IsVisible());

        // Reports the main page as newly shown, the event on which the form would otherwise look
        // for a tutorial.
        form.OnFormChangedPage(H.Find<UIPageMain>(), null);
        H.Step();
        // Confirms that the claim was still running, so the hidden form is down to the claim and
        // not to a chain that had already ended.
        Assert.False(claim.IsComplete);
        Assert.False(form.IsVisible());
    }

    // Undone tutorials, all aimed at the main page: the first of them in the collection's order is shown.
    public static TheoryData<string, string> Candidates => new()
    {
        { "tutorial_upgrade_hero,tutorial_buy_player_upgrade", "upgrade-hero" },
        { "tutorial_buy_player_upgrade,tutorial_upgrade_hero", "upgrade-hero" },
        { "tutorial_buy_player_upgrade", "buy-player-upgrade" },
        { "tutorial_open_loadout,tutorial_buy_player_upgrade", "open-loadout" },
    };

    /// <summary>
    /// The first two cases list the same tutorials in opposite order and expect the same winner, so
    /// the order in which they are named here has no influence.
    /// </summary>
    [Theory]
    [MemberData(nameof(Candidates))]
    public void The_tutorial_listed_first_among_those_on_screen_is_shown(string undone, string shown)
    {
        meta = Launch(undone, s =>
        {
            // Every case gets the same coins and experience, so the cases differ only in which
            // tutorials are undone.
            s.walletEntries.Find(e => e.id == "coins")!.value = 90_000;
            s.walletEntries.Add(new RawWalletEntry("player_xp", 5_000, null));
        });
        var form = Ready();
        H.RunUntil("a tutorial shows", () => form.IsVisible());
        Assert.Equal(shown, form.GetCurrentTutorialId(null)!.name);
        // Each undone tutorial must be among the candidates. For two undone ids the count is 2,
        // which shows that the loser was eligible and lost by order alone.
        Assert.Equal(undone.Split(',').Length, form.GetMetaTutorialIdsForActivePages(null).Count(id => undone.Contains(id.ShortId, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_dialogue_whose_black_listed_page_shows_is_no_candidate_and_a_page_about_to_show_counts()
    {
        meta = Launch(null);
        var white = H.Runtime.CreateObject("White").AddComponent(new UIPage());
        var black = H.Runtime.CreateObject("Black").AddComponent(new UIPage());
        // The dialogue is wired to two empty pages, one that allows it and one that forbids it, so
        // each combination can be set by switching objects on and off.
        var dialogue = H.Runtime.CreateObject("Dialogue").AddComponent(new UITutorialDescriptionPage { whitelistPages = [white], blackListPages = [black] });
        // New objects start active, so both pages are switched off to begin with nothing showing.
        black.SceneObject.SetActive(false);
        white.SceneObject.SetActive(false);
        Assert.False(dialogue.IsOneOfThePagesRequiredVisible(null));
        // The argument is the page about to show; it counts as visible even though its object is
        // still inactive.
        Assert.True(dialogue.IsOneOfThePagesRequiredVisible(white));
        white.SceneObject.SetActive(true);
        Assert.True(dialogue.IsOneOfThePagesRequiredVisible(null));
        black.SceneObject.SetActive(true);
        Assert.False(dialogue.IsOneOfThePagesRequiredVisible(null));
        // The forbidding page wins even when the allowing one is both showing and passed in as
        // about to show.
        Assert.False(dialogue.IsOneOfThePagesRequiredVisible(white));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the edit that makes the mistake, the path of
    /// the field to be named and a part of the expected text. Three relays are one short of the
    /// four steps; the page indices rely on the order in the content file.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string> Mistakes => new()
    {
        { "a walk-through with too few relays", c => c.Edit(MetaTutorialPagesContent.PagesFile, j => j["pages"]![10]!["relays"] = 3), "pages[10].relays", "3 relays for a walk-through of 4 steps" },
        { "a page the scene does not have", c => c.Edit(MetaTutorialPagesContent.PagesFile, j => j["pages"]![1]!["targetPage"] = "UIPageShopfront"), "pages[1].targetPage", "'UIPageShopfront' is not a page" },
        { "a fast-forward to no earlier page", c => c.Edit(MetaTutorialPagesContent.PagesFile, j => j["pages"]![3]!["fastForward"] = new System.Text.Json.Nodes.JsonArray("ClickNothing")), "pages[3].fastForward", "'ClickNothing' is no earlier overlay page" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_tutorial_page_mistake_stops_the_load_naming_the_field(string mistake, Action<ContentCopy> change, string field, string says)
    {
        // The edit is made on a copy, so the shipped content that the other tests load stays
        // unchanged.
        using var content = new ContentCopy();
        change(content);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // File, field and text must match within one and the same error. Other errors may stand
        // beside it, since one mistake can upset more than one check.
        Assert.True(e.Errors.Any(error => (error.File, error.Field) == (MetaTutorialPagesContent.PagesFile, field) && error.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", e.Errors)}");
    }

    private static void ThreeGadgets(RawGameState state)
    {
        // Two more g2 join the save's own items, enough for the walk-through to find three g2
        // tiles in a row.
        state.items.Add(new RawItem("g2", 0, 1));
        state.items.Add(new RawItem("g2", 0, 3));
    }

    private MetaTutorialId Tutorial(string name) => meta!.Content.Get<MetaTutorialId>(name);

    private UIFormTutorial Ready()
    {
        var form = H.Runtime.Scenes.ActiveScene!.FindAll<UIFormTutorial>(includeInactive: true).Single();
        // The form exists before its set-up has run, so finding it is not enough: the table of
        // pages is empty until then.
        H.RunUntil("the tutorial form is set up", () => form.tutorials.Count > 0);
        return form;
    }

    private List<string> Steps() =>
        H.Boot<LocalAnalyticsClient>().Records.Where(r => r.Name == "meta_tutorial_step_completed")
            .Select(r => r.Parameters.First(p => p.Name == "meta_tutorial_step_name").Text!).ToList();

    private void ClickAt(System.Numerics.Vector2 point)
    {
        // Move, press and release take a frame each, so the input system sees three separate
        // states; one more frame lets the result take effect.
        H.Pointer.PointerPosition = point;
        H.Step();
        H.Pointer.PointerHeld = true;
        H.Step();
        H.Pointer.PointerHeld = false;
        H.Step();
        H.Step();
    }

    private static MetaScene Launch(string? undone, Action<RawGameState>? edit = null)
    {
        var scene = new MetaScene();
        scene.Harness.ContentRoot = GameContent.FindRoot();
        var state = MidGame.State();
        // Several ids may be given, separated by commas. Null or an empty text gives no ids, so
        // every tutorial the save has as done stays done.
        foreach (var id in (undone ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            state.completedMetaTutorials.Remove(id);
        edit?.Invoke(state);
        // Saved before the boot, which loads the player from this store.
        RawGameState.Save(scene.Harness.Store, state);
        scene.LaunchThroughBoot();
        return scene;
    }
}
