/*
 * Loads the content from the folder that FindRoot locates and pins the values of the transition
 * and random-test assets, so a changed asset or a loading error shows up here.
 */
using _Wickerby.Scripts.Content;

namespace Game.Tests.UiFramework;

public sealed class TransitionContentTests
{
    [Fact]
    public void The_transition_and_test_assets_load_with_their_values()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var delayed = content.TransitionSettingsDelayed;
        Assert.Equal("Transition Settings Default", content.TransitionSettingsDefault.name);
        // Both directions use the same delay, but only the hide reverses the item order.
        Assert.Equal((0.1f, false, 0.1f, true), (delayed.delayVisibleItems, delayed.reverseVisibleItems, delayed.delayInvisibleItems, delayed.reverseInvisibleItems));
        Assert.Equal((0.25f, 0f, 1f), (content.UITestRandom.delay, content.UITestRandom.minClickDuration, content.UITestRandom.maxClickDuration));
    }
}
