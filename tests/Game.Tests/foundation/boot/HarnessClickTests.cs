/*
 * Checks that the harness's Click fails with a useful message when the button cannot be hit,
 * rather than pressing it anyway. The button is either covered by an image on another canvas or
 * moved off the screen, and the exception must name what was found in its place.
 */
using _Wickerby.Scripts.Boot;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Boot;

public class HarnessClickTests
{
    [Theory]
    [InlineData("covered", "found \"Blocker Canvas/Blocker\" instead")]
    [InlineData("off screen", "found nothing (off the screen) instead")]
    public void A_click_that_cannot_reach_its_button_names_what_the_hit_found(string how, string expected)
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        var accept = h.Button("Accept Button");
        if (how == "covered")
        {
            var ui = new ScreenKit(h.Runtime, h.Game.Content.Palette).Builder;
            // The image is half transparent and the button still shows through, yet it takes the
            // hit.
            ui.Image(ui.Canvas("Blocker Canvas", 100), "Blocker", Placement.Fill(), new Color(0f, 0f, 0f, 0.5f));
        }
        else
        {
            accept.rectTransform.anchoredPosition += new System.Numerics.Vector2(5000f, 0f);
        }

        var e = Assert.Throws<TimeoutException>(() => h.Click(accept));
        Assert.Contains("Accept Button\" could not be pressed", e.Message);
        Assert.Contains(expected, e.Message);
        Assert.True(h.InScene(SceneNames.TermsOfUse));
    }
}
