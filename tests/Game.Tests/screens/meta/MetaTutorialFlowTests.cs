/*
 * Plays the tutorials of the real content by pressing at screen points and checks the save, the
 * analytics steps and the overlays afterwards. Launch writes a mid-game save with one tutorial
 * marked undone and boots from it, so the tutorial under test is the one that appears. A tutorial
 * starts with a dialogue or goes straight to its overlays; each overlay's relay stands over a real
 * button and passes the press on. Tests therefore wait for an overlay, let its position settle for
 * a frame or two, press with ClickAt, and read the recorded steps last.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Tutorial;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The shipped meta tutorials played headless by pressing buttons, from the mid-game player with some
/// tutorials not yet done: the dialogue types out, the overlay cuts its hole over the real button, a press
/// through the hole does the real thing and completes the tutorial, and the next one follows.
/// </summary>
public sealed class MetaTutorialFlowTests : IDisposable
{
    /// <summary>
    /// Filled by each test's own call to Launch, not by a constructor, because every test needs a
    /// different save before boot.
    /// </summary>
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    [Fact]
    public void The_loadout_dialogue_then_the_hole_over_heroes_open_the_hero_page_and_complete_the_tutorial()
    {
        meta = Launch("tutorial_open_loadout");
        var form = Form();
        // Dialogues sit in a flat list and are found by their tutorial's name, while the overlays
        // are kept per tutorial id in form.tutorials.
        var dialogue = form.descriptionPages.Single(d => d.MetaTutorialId!.name == "open-loadout");
        H.RunUntil("the dialogue shows", () => dialogue.IsVisible() && form.IsVisible());

        H.Click(Continue(dialogue));
        var overlay = form.tutorials[Tutorial("open-loadout")].Single();
        H.RunUntil("the overlay shows over the heroes button", () => overlay.IsVisible() && !dialogue.IsVisible());
        var heroes = H.Button(MetaScreens.HeroesButtonName);
        Assert.Same(heroes, overlay._buttonRelay!.buttonTarget);
        // The overlay follows its button as frames pass, so one is stepped before the two centres
        // are compared.
        H.Step();
        Assert.Equal(heroes.rectTransform.GetScreenRect().Center, overlay._buttonRelay.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect().Center);

        // The press lands on the hole (the relay), which hands it to the real button.
        ClickAt(heroes.rectTransform.GetScreenRect().Center);
        // The press completes the overlay at once; only the page change behind it needs further
        // frames.
        Assert.True(overlay.IsDone);
        var hero = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageCharacterSelect>(includeInactive: true).Single();
        H.RunUntil("the hero page shows", () => hero.IsVisible());
        Assert.Contains("tutorial_open_loadout", meta.Stored.completedMetaTutorials);
        // Both the dialogue's button and the guided press are recorded as steps, once each and in
        // the order they were made.
        Assert.Equal(["open-loadout_DialogueClickContinue", "open-loadout_ClickHeroesButton"], Steps());
        Assert.False(overlay.IsVisible());
    }

    // With the third world selected the strip starts at its card, and the second world's card lies off screen
    // to the left until the tutorial brings it in.
    [Theory]
    [InlineData(null)]
    [InlineData("campaign_world_3")]
    public void A_second_world_tutorial_follows_the_world_button_to_the_strip_and_enters_the_second_world(string? selected)
    {
        meta = Launch("tutorial_play_new_campaign", s =>
        {
            // The first world counts as played through, which the tutorial for the second world
            // builds on. With null the save keeps its own selected world; with campaign_world_3
            // the strip opens further along.
            s.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30));
            s.selectedCamapaignId = selected ?? s.selectedCamapaignId;
        });
        var form = Form();
        var dialogue = form.descriptionPages.Single(d => d.MetaTutorialId!.name == "play-new-campaign");
        H.RunUntil("the dialogue shows", () => dialogue.IsVisible());
        H.Click(Continue(dialogue));
        var pages = form.tutorials[Tutorial("play-new-campaign")];
        H.RunUntil("the overlay over the world button shows", () => pages[0].IsVisible());
        ClickAt(H.Button(MetaScreens.OpenWorldSelectButtonName).rectTransform.GetScreenRect().Center);

        var worlds = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageWorldSelect>(includeInactive: true).Single();
        H.RunUntil("the strip and its overlay show", () => worlds.IsVisible() && pages[1].IsVisible());
        // The strip counts from zero, so index 1 is the second world's card.
        var enter = worlds.GetUIWorldElementAtIndex(1)!.EnterWorldButton!;
        Assert.Same(enter, pages[1]._buttonRelay!.buttonTarget);
        // Bringing the card into view moves the button, and the overlay follows it, so two frames
        // pass before positions are read.
        H.Step();
        H.Step();
        var hole = pages[1]._buttonRelay!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect().Center;
        Assert.Equal(enter.rectTransform.GetScreenRect().Center, hole);
        var view = worlds.SceneObject.GetComponentInChildren<Engine.UI.ScrollRect>()!.rectTransform.GetScreenRect();
        // Equal centres would also hold if button and hole were both off screen. This check proves
        // that the strip was scrolled so the player can see and press the card.
        Assert.True(view.Contains(hole), $"the hole at {hole} lies inside the strip's view {view}");
        ClickAt(hole);

        Assert.Equal("campaign_world_2", meta.Stored.selectedCamapaignId);
        Assert.Contains("tutorial_play_new_campaign", meta.Stored.completedMetaTutorials);
        Assert.Equal(["play-new-campaign_DialogueClickContinue", "play-new-campaign_ClickOpenWorlds", "play-new-campaign_ClickEnterWorld2"], Steps());

        // Its last step leaves the strip showing: the finished tutorial's form lets presses through to it again.
        H.RunUntil("the tutorial form hides", () => !form.IsVisible());
        H.Click(H.Button(MetaScreens.WorldSelectBackButtonName));
        var main = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageMain>(includeInactive: true).Single();
        H.RunUntil("the main page shows again", () => main.IsVisible());
    }

    [Fact]
    public void With_every_tutorial_done_no_overlay_appears_and_the_back_key_is_never_the_tutorial_s()
    {
        // Null removes nothing, so the mid-game save keeps its tutorials as done.
        meta = Launch(null);
        var form = Form();
        // Two seconds' worth of frames at 60 a second gives a late overlay the chance to appear
        // before its absence is asserted.
        for (var i = 0; i < 120; i++)
            H.Step();
        Assert.False(form.IsVisible());
        Assert.All(form.pages, p => Assert.False(p.IsVisible()));
        // The handler is called directly, since the form is hidden; it must take the back key
        // without showing itself.
        form.OnBackEvent();
        Assert.False(form.IsVisible());
    }

    [Fact]
    public void Pressing_the_guided_button_sends_the_fast_forward_steps_first_then_its_own_then_the_real_press()
    {
        // The raised balance makes sure the upgrade can be paid for, since the test ends with a
        // real purchase.
        meta = Launch("tutorial_upgrade_hero", s => s.walletEntries.Find(e => e.id == "coins")!.value = 90_000);
        var form = Form();
        // The dictionary is filled during the form's set-up; indexing it earlier would throw.
        H.RunUntil("the tutorial form is set up", () => form.tutorials.Count > 0);
        var pages = form.tutorials[Tutorial("upgrade-hero")];
        var main = H.Find<UIPageMain>();
        H.RunUntil("the main page's overlay shows", () => pages[0].IsVisible());
        var hero = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageCharacterSelect>(includeInactive: true).Single();
        var level = meta.Stored.characters.Single(c => c.characterId == "Gus").upgradeLevel;

        // Reach the hero page without the tutorial's hole: its first step is then sent as a fast-forward.
        form.SetVisibility(false, true);
        // Both the form and its first overlay are hidden by hand, so the page can be changed
        // without the guided press ever happening.
        pages[0].SetVisibility(false, true);
        H.Find<UIFormMeta>().SetActivePage(hero);
        H.RunUntil("the hero page's overlay shows", () => hero.IsVisible() && pages[1].IsVisible());
        H.Step();
        H.Step();
        ClickAt(H.Button(MetaScreens.UpgradeHeroButtonName).rectTransform.GetScreenRect().Center);

        // The skipped first step is reported before the step just pressed, so the analytics still
        // show a complete sequence.
        Assert.Equal(["upgrade-hero_ClickHeroesButton", "upgrade-hero_ClickUpgradeHeroButton"], Steps());
        Assert.Contains(H.Runtime.Log.Lines, l => l.Text == UITutorialPage.FastForwardLine + "upgrade-hero_ClickHeroesButton");
        // Exactly one level more: the relay handed the press to the real button once, and not
        // twice.
        Assert.Equal(level + 1, meta.Stored.characters.Single(c => c.characterId == "Gus").upgradeLevel);
        // The first overlay counts as done although nobody pressed it, so it cannot come back
        // after the fast-forward.
        Assert.True(pages[0].IsDone);
        Assert.False(main.IsVisible());
    }

    private MetaTutorialId Tutorial(string name) => meta.Content.Get<MetaTutorialId>(name);

    private UIFormTutorial Form() => H.Runtime.Scenes.ActiveScene!.FindAll<UIFormTutorial>(includeInactive: true).Single();

    private static Engine.UI.Button Continue(UITutorialDescriptionPage page) =>
        page.SceneObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).Single(b => b.Name == MetaScreens.TutorialContinueButtonName);

    /// <summary>
    /// Reads the local analytics records in the order they were written and keeps only the step
    /// names, so comparing lists checks order and duplicates together.
    /// </summary>
    private List<string> Steps() =>
        H.Boot<LocalAnalyticsClient>().Records.Where(r => r.Name == "meta_tutorial_step_completed")
            .Select(r => r.Parameters.First(p => p.Name == "meta_tutorial_step_name").Text!).ToList();

    // A press and release at a screen point, a frame each, as a finger would.
    private void ClickAt(System.Numerics.Vector2 point)
    {
        // The pointer moves a frame before it goes down, so the control under it is known by then.
        // The last extra frame lets what the release set off take effect.
        H.Pointer.PointerPosition = point;
        H.Step();
        H.Pointer.PointerHeld = true;
        H.Step();
        H.Pointer.PointerHeld = false;
        H.Step();
        H.Step();
    }

    // The mid-game player on the shipped content, with one tutorial not done yet.
    private static MetaScene Launch(string? undone, Action<RawGameState>? edit = null)
    {
        // The order matters: content root and save have to be in place before the boot, which
        // reads them.
        var scene = new MetaScene();
        scene.Harness.ContentRoot = GameContent.FindRoot();
        var state = MidGame.State();
        if (undone is not null)
            state.completedMetaTutorials.Remove(undone);
        edit?.Invoke(state);
        RawGameState.Save(scene.Harness.Store, state);
        scene.LaunchThroughBoot();
        return scene;
    }
}
