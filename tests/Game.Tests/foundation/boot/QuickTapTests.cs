using _Wickerby.Scripts.Boot;
using Game.Tests.Support;

namespace Game.Tests.Boot;

/// <summary>A press and release that both fall between two frames still press a screen button.</summary>
public class QuickTapTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_or_touch_within_one_frame_accepts_the_terms(bool withFinger)
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);

        h.TapWithinFrame(h.Button("Accept Button"), withFinger);

        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));
        Assert.Contains("\"hasAcceptedTermsOfUse\":true", h.Store.GetString("ostrand.v1.gamestate"));
    }
}
