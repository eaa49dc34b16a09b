/*
 * Checks that the boot screens are laid out properly at a wide and a narrower window size, and
 * that the layout check itself reports bad layouts. The first test walks through terms, tutorial
 * loader and kill page and asserts on each. The second puts faulty elements on a canvas of its own
 * and reads the messages from LayoutCheck.Problems, which returns them where AssertLaidOut would
 * fail the test.
 */
using _Wickerby.Scripts.Boot;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Boot;

public class BootScreenLayoutTests
{
    private const string KillThisVersion =
        "{\"killSwitch\":{\"activeForVersions\":[\"1.0.0\"],\"headerText\":\"Time for an update\",\"mainText\":\"Please update the game to keep playing.\",\"buttonText\":\"Update\",\"buttonUrl\":\"https://wickerby.example/update\"}}";

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_terms_and_kill_switch_screens_pass_the_layout_check(int width, int height)
    {
        using var h = new GameHarness();
        h.PublishRemoteConfig(KillThisVersion);
        h.Launch();
        // Set after each Launch, here and again below, so that the checks measure at this case's
        // size.
        h.Sim.Renderer = new NullRenderer(width, height);
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Sim.Step(60);
        LayoutCheck.AssertLaidOut(h.Runtime, h.Sim.Renderer, SceneNames.TermsOfUse);

        h.Click(h.Button("Accept Button"));
        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));
        LayoutCheck.AssertLaidOut(h.Runtime, h.Sim.Renderer, SceneNames.CoreLoader);
        // Without the cached fetch the next launch would not show the kill page.
        h.RunUntil("this launch's fetch is cached", () => h.Runtime.Log.Contains("New settings loaded this session; update values accordingly."));
        h.Launch();
        h.Sim.Renderer = new NullRenderer(width, height);
        h.RunUntil("the kill page is shown", () => h.InScene(SceneNames.KillSwitch));
        h.Sim.Step(60);
        LayoutCheck.AssertLaidOut(h.Runtime, h.Sim.Renderer, SceneNames.KillSwitch);
    }

    [Fact]
    public void The_layout_check_names_a_cramped_text_a_tiny_one_overlapping_buttons_and_a_panel_off_screen()
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        var kit = new Game.UI.ScreenKit(h.Runtime, h.Game.Content.Palette);
        var ui = kit.Builder;
        // This canvas is added beside the terms screen, whose own canvas must stay out of the
        // report.
        var canvas = ui.Canvas("Bad Canvas", 100);
        ui.Label(canvas, "Cramped", "far too many words for this box", Engine.UI.Placement.Center(60f, 30f, 0f, -300f));
        ui.Label(canvas, "Tiny", "ok", Engine.UI.Placement.Center(200f, 40f, 0f, -200f), 9f);
        kit.PrimaryButton(canvas, "One", "One", Engine.UI.Placement.Center(200f, 60f, 0f, 100f));
        // Button One spans x -100 to 100 and y 70 to 130, and Two spans x -50 to 150 and y 90 to
        // 150, so they share an area of 150 by 40.
        kit.PrimaryButton(canvas, "Two", "Two", Engine.UI.Placement.Center(200f, 60f, 50f, 120f));
        ui.Image(canvas, "Off", Engine.UI.Placement.Center(200f, 60f, 700f, 0f), new Color(1f, 1f, 1f, 1f));
        // One frame runs before measuring, so that the new elements take part in it.
        h.Sim.Step();

        var problems = string.Join("\n", LayoutCheck.Problems(h.Runtime, h.Sim.Renderer));

        Assert.Contains("\"Bad Canvas/Cramped\" (\"far too many words for this box\") needs", problems);
        Assert.Contains("\"Bad Canvas/Tiny\" (\"ok\") is 9 px tall on screen", problems);
        Assert.Contains("\"Bad Canvas/One\" and \"Bad Canvas/Two\" overlap", problems);
        Assert.Contains("\"Bad Canvas/Off\" lies outside the screen", problems);
        Assert.DoesNotContain("Terms Canvas", problems);
    }
}
