/*
 * Tests UiBuilder through what it puts on a 1280x720 canvas. The first test builds the example
 * screen, steps once so that it is drawn, checks rects and recorded texts, then taps its parts
 * through scripted input. The second places empty groups and compares their screen rects with
 * hand-computed ones.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiBuilderTests
{
    [Fact]
    public void A_built_screen_draws_its_texts_and_its_buttons_answer_clicks()
    {
        var (runtime, sim) = TestRuntime.Create();
        var renderer = new RecordingRenderer();
        sim.Renderer = renderer;
        var calls = new List<string>();
        var screen = new ExampleScreen(new UiBuilder(runtime), () => calls.Add("resume"), () => calls.Add("quit"));

        sim.Step();

        // The window is centred: (1280 - 640) / 2 = 320 and (720 - 420) / 2 = 150.
        Assert.Equal(new Rect(320, 150, 640, 420), screen.Window.rectTransform.GetScreenRect());
        Assert.Equal(new Rect(360, 474, 260, 64), screen.Resume.rectTransform.GetScreenRect());
        Assert.Equal(new Rect(660, 474, 260, 64), screen.Quit.rectTransform.GetScreenRect());
        var texts = renderer.Texts;
        Assert.Equal("Paused", texts[0]);
        // The texts are the title, the paragraph's lines and two button labels, hence Skip(1) and
        // Count - 3. Wrapping drops the space at each break, so joining with a space restores the
        // paragraph.
        Assert.Equal(ExampleScreen.Paragraph, string.Join(' ', texts.Skip(1).Take(texts.Count - 3)));
        Assert.True(texts.Count > 4, "the paragraph wraps onto several lines");
        Assert.Equal(["Resume", "Quit"], texts.TakeLast(2));
        Assert.Single(renderer.OfKind(DrawKind.FillRoundedRect), c => c.Rect == new Rect(320, 150, 640, 420));

        // The taps run in a different order from the buttons on screen, and the last lands on the
        // body text, which must add no call.
        var script = new Engine.Input.ScriptedInput()
            .Tap(screen.Quit.rectTransform.GetScreenRect().Center, 1)
            .Tap(screen.Resume.rectTransform.GetScreenRect().Center, 4)
            .Tap(screen.Body.rectTransform.GetScreenRect().Center, 7);
        runtime.InputSource = script;
        sim.Step(10);

        Assert.Equal(["quit", "resume"], calls);
    }

    [Fact]
    public void Placements_put_rects_where_their_names_say()
    {
        var ui = new UiFixture();
        // Each call adds another group to the same canvas and reads its rect straight away, with
        // no simulation step between.
        Rect Place(Placement p) => ui.Ui.Group(ui.Canvas, "r", p).GetScreenRect();

        Assert.Equal(new Rect(0, 0, 1280, 720), Place(Placement.Fill()));
        // The arguments run left, top, right, bottom: the width is 1280 - 10 - 30 = 1240 and the
        // height 720 - 20 - 40 = 660.
        Assert.Equal(new Rect(10, 20, 1240, 660), Place(Placement.Stretch(10, 20, 30, 40)));
        Assert.Equal(new Rect(590, 335, 100, 50), Place(Placement.Center(100, 50)));
        Assert.Equal(new Rect(590, 345, 100, 50), Place(Placement.Center(100, 50, 0, 10)));
        Assert.Equal(new Rect(1180, 670, 100, 50), Place(Placement.At(Alignment.BottomRight, 100, 50)));
        Assert.Equal(new Rect(5, 24, 1265, 64), Place(Placement.TopBand(64, top: 24, left: 5, right: 10)));
        // The offset is measured from the bottom edge: 720 - 32 - 64 = 624.
        Assert.Equal(new Rect(0, 624, 1280, 64), Place(Placement.BottomBand(64, bottom: 32)));
        // Y grows downwards, so the bottom edge is 1.
        Assert.Equal(new Vector2(0, 1), Alignment.BottomLeft.Point());
    }
}
