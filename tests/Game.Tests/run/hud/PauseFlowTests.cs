/*
 * Tests pausing in real runs, from the key or button press to the time scale, the music and the
 * analytics. Most tests enter the tutorial through StartTutorialRun; the last one launches a world
 * run from the meta game, and both ways end in InPlay, which waits until pausing is possible.
 * While paused the game's time scale is 0, so the page's animations and the hit-stop must run on
 * unscaled time, and the tests step frames to show that they do.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Launch;
using _Wickerby.Scripts.UI.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Game.Tests.Support;
using Game.UI.Meta;
using Game.UI.Run;

namespace Game.Tests.run.hud;

/// <summary>The pause form and page in a real run, pressed through the pointer and the back key.</summary>
public class PauseFlowTests
{
    [Fact]
    public void The_back_key_pauses_at_time_scale_zero_and_resume_restores_time_once_the_unscaled_hide_ends()
    {
        using var h = new GameHarness();
        var core = StartTutorialRun(h);
        var page = core.Resolve<UIFormPause>().pagePauseMain!;
        var time = h.Runtime.Time;

        PressBack(h);
        Assert.True(page.IsVisible());
        Assert.Equal(0f, time.TimeScale);
        Assert.Contains(h.Audio.Calls, c => c.ToString().Contains("Paused"));

        // The staggered show finishes at time scale 0, or Resume could never be pressed.
        h.Click(RunButton(h, RunHudScreen.ResumeButtonName));
        // The click only starts the page's hide; time must stay stopped until that has ended.
        Assert.Equal(0f, time.TimeScale);
        h.RunUntil("the page's hide ends and time runs again", () => time.TimeScale == 1f, 120);
        Assert.False(page.IsVisible());
        // Pause is recorded when the page opens and CoreMain when the run's own screen is back.
        Assert.Equal(["Pause", "CoreMain"], Screens(h).TakeLast(2));
    }

    [Fact]
    public void Back_with_the_page_shown_asks_to_quit_the_app_in_the_tutorial_cancel_keeps_the_pause_and_ok_quits_unreported()
    {
        using var h = new GameHarness();
        var core = StartTutorialRun(h);
        var page = core.Resolve<UIFormPause>().pagePauseMain!;

        PressBack(h);
        // The first press opened the page; this one, with the page shown, brings up the quit
        // question.
        PressBack(h);
        h.Click(RunButton(h, MetaScreens.PopupCancelButtonName));
        // Thirty frames give a wrongly started hide or resume the time to show itself.
        for (var i = 0; i < 30; i++)
            h.Step();
        Assert.True(page.IsVisible());
        Assert.Equal(0f, h.Runtime.Time.TimeScale);

        // One press is enough here, as cancelling left the page open.
        PressBack(h);
        h.Click(RunButton(h, MetaScreens.PopupOkButtonName));
        Assert.True(h.Platform.QuitRequested);
        Assert.DoesNotContain(h.AnalyticsEvents(), e => e.Name == "run_finished");
    }

    [Fact]
    public void Back_does_nothing_while_the_pause_button_is_off_and_the_page_hidden()
    {
        using var h = new GameHarness();
        var core = StartTutorialRun(h);
        var form = core.Resolve<UIFormPause>();
        // InPlay has waited for the button to be on, so it is switched off only after that.
        form.SetPauseButtonInteractive(false);

        PressBack(h);
        for (var i = 0; i < 10; i++)
            h.Step();

        Assert.False(form.pagePauseMain!.IsVisible());
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Both orders are tried because the kill's hit-stop and the pause both act on the time scale,
    /// and neither order may let the hit-stop undo the pause.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_in_the_frame_the_pause_opens_leaves_time_stopped_and_resuming_brings_it_back_to_full_speed(bool killFirst)
    {
        using var h = new GameHarness();
        var core = StartTutorialRun(h);
        var form = core.Resolve<UIFormPause>();
        var registry = core.Resolve<MonsterRegistry>();
        var freezer = core.Resolve<DamageManager>().FrameFreezer;
        // Only a monster whose entry is complete is shot.
        h.RunUntil("a monster is in", () => registry.Items.OfType<MonsterActorFacade>().Any(m => m.isEntryComplete), 600);
        var monster = registry.Items.OfType<MonsterActorFacade>().First(m => m.isEntryComplete);

        if (killFirst)
            MonsterShots.Shoot(monster);
        form.OnPauseButtonClicked();
        if (!killFirst)
            MonsterShots.Shoot(monster);
        Assert.True(freezer.CurrentFreeze > 0f, "the kill's hit-stop is under way");
        // Sixty frames outlast the hit-stop. Its end must not set time running under the open
        // page.
        for (var i = 0; i < 60; i++)
            h.Step();

        Assert.Equal(0f, h.Runtime.Time.TimeScale);
        Assert.True(form.pagePauseMain!.IsVisible());
        Assert.True(freezer.CurrentFreeze <= 0f, "the hit-stop ran out on unscaled time");

        // The real page's resume, through the pointer: its hide runs on unscaled time and ends at full speed.
        h.Click(RunButton(h, RunHudScreen.ResumeButtonName));
        // Waits for any value but 0, not for 1, so that a resume to a slowed speed is caught by
        // the next check and not hidden by the wait.
        h.RunUntil("the page's hide ends and time runs again", () => h.Runtime.Time.TimeScale != 0f, 120);
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
        // Further frames show that no leftover of the hit-stop slows time again after the resume.
        for (var i = 0; i < 30; i++)
            h.Step();
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_paused_world_run_lists_only_the_gained_perks_then_leave_and_ok_report_the_run_and_load_the_meta_game()
    {
        using var h = new GameHarness();
        // The player's data is written to the harness's store before the launch, so that start-up
        // finds the terms accepted and the tutorial done and goes to the meta game.
        var data = new LocalPlayerData(h.Store, h.Clock, new Log());
        data.MarkUserAsHavingAcceptedTermsOfUse();
        data.AwardMilestone("milestone_tutorial_complete");
        h.Launch();
        h.RunUntil("start-up routes to the meta game", () => h.InScene(SceneNames.Meta));
        ((DiContainer)h.Runtime.Scenes.ActiveScene!.Context!).Resolve<CoreLauncher>().Launch();
        var core = InPlay(h);
        var perks = core.Resolve<PerkManager.PerkCollection>();
        var looks = h.Game.Content.Set.Single<CorePerkUISettingsCollection>().settings;
        Assert.True(looks.Length >= 2, "the fixture has perk looks");
        // The perks are added against the order of the looks, so the list below can match only if
        // the page keeps the order in which they were gained.
        perks.AddCollectedPerk(looks[1].PerkId);
        perks.AddCollectedPerk(looks[0].PerkId);
        var page = core.Resolve<UIFormPause>().pagePauseMain!;

        h.Click(RunButton(h, RunHudScreen.PauseButtonName));
        Assert.Equal(0f, h.Runtime.Time.TimeScale);
        Assert.Equal("Room: 1/30", page.progressText!.text);
        // Inactive entries are left out, so a perk shown without having been gained would make the
        // lists differ.
        var shown = page.uiPerks.Where(p => p.SceneObject.ActiveSelf).Select(p => p.nameText.text).ToList();
        Assert.Equal([looks[1].Name, looks[0].Name], shown);

        h.Click(RunButton(h, RunHudScreen.LeaveButtonName));
        h.Click(RunButton(h, MetaScreens.PopupOkButtonName));
        h.RunUntil("the meta game loads", () => h.InScene(SceneNames.Meta), 300);
        // Leaving never goes through resume, so time has to be restored on this way out too, or
        // the meta game would stand still.
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
        var finished = h.AnalyticsEvents().Single(e => e.Name == "run_finished");
        Assert.Equal(0L, finished.Param("result"));
        Assert.Contains(h.Audio.Calls, c => c.ToString().Contains("Playing"));
    }

    private static DiContainer StartTutorialRun(GameHarness h)
    {
        RunStart.StartAccepted(h);
        return InPlay(h);
    }

    /// <summary>
    /// Waits in turn for the built rooms, for active play in the first room and for the pause
    /// button, and returns the run scene's container. The button needs its own wait, as it may
    /// still be off when play begins; a press before then would do nothing.
    /// </summary>
    private static DiContainer InPlay(GameHarness h)
    {
        RunStart.RunUntilRoomsBuilt(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var world = core.Resolve<WorldManager>();
        h.RunUntil("the first room is in play", () => world.CurrentLevel is { } room && room.IsInActivePlay(), 900);
        h.RunUntil("the pause button is on", () => core.Resolve<UIFormPause>().IsPauseButtonInteractive, 120);
        return core;
    }

    // The run scene is loaded beside its loader, which stays the active scene.
    private static Engine.UI.Button RunButton(GameHarness h, string name) =>
        h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<Engine.UI.Button>().Single(b => b.Name == name);

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second call counts as a
    /// new press and not as the same key held down.
    /// </summary>
    private static void PressBack(GameHarness h)
    {
        h.Pointer.SetKey(Key.Escape, true);
        h.Step();
        h.Pointer.SetKey(Key.Escape, false);
        h.Step();
    }

    /// <summary>
    /// Cuts the screen name out of each log line: "Analytics screen: Pause (" gives "Pause". A
    /// matching line must have " (" after the name, or the slice throws.
    /// </summary>
    private static IEnumerable<string> Screens(GameHarness h) =>
        h.Runtime.Log.Lines.Where(l => l.Text.StartsWith("Analytics screen: ")).Select(l => l.Text["Analytics screen: ".Length..l.Text.IndexOf(" (")]);
}
