/*
 * Tests the two ways back through the UI: the static bookmark history and the back key. Each test
 * builds its own UiWorld, steps it until the start forms show, acts, then reads the visible forms
 * or the world's log.
 */
using Brindlecove.UI;
using Brindlecove.UI.Management;

namespace Game.Tests.UiFramework;

public sealed class BookmarkAndBackTests
{
    [Fact]
    public void Pop_returns_to_exactly_the_forms_of_the_bookmark()
    {
        var world = new UiWorld();
        var a = world.Screen<TestForm>("A", setUp: f => f.visibleOnStart = true);
        var b = world.Screen<TestForm>("B", setUp: f => f.visibleOnStart = true);
        var c = world.Screen<TestForm>("C", setUp: f => f.includeInBookmarks = false);
        world.Step(2);

        UIActivityBookmark.Push();
        // Peek leaves the bookmark in place, so the Pop below still has A and B to return to.
        Assert.Equal(new[] { a, b }, (UIForm[])UIActivityBookmark.Peek()!);
        UIActivityTransition.ChangeTo([c]);
        world.Step(4);
        UIActivityBookmark.Pop();
        world.Step(4);

        Assert.Equal("A,B", string.Join(",", UIActivityList.GetAll(true).Select(f => f.Name)));
        Assert.Equal(0, UIActivityBookmark.Count);
        // Popping an empty history is allowed and leaves it empty, so Peek gives null.
        UIActivityBookmark.Pop();
        Assert.Null(UIActivityBookmark.Peek());
    }

    [Fact]
    public void The_back_key_goes_to_the_top_most_shown_handler_then_the_delegate()
    {
        var world = new UiWorld();
        var back = world.Runtime.CreateObject("Back").AddComponent(new UIBackSystem());
        var clicked = 0;
        back.onBackButtonClicked += () => clicked++;
        var low = world.Screen<BackForm>("Low", world.Ui.Canvas("Low canvas", 1), f => { f.visibleOnStart = true; f.log = world.Log; });
        var high = world.Screen<BackForm>("High", world.Ui.Canvas("High canvas", 2), f => { f.visibleOnStart = true; f.log = world.Log; });
        // Top has the highest sort order but logs no back press, so the key must pass over it to
        // reach High.
        world.Screen<TestForm>("Top", world.Ui.Canvas("Top canvas", 5), f => f.visibleOnStart = true);
        world.Step(2);
        world.TakeLog();

        world.PressBack();
        high.SetVisibility(false, true);
        world.PressBack();
        low.SetVisibility(false, true);
        world.PressBack();

        // Three presses give two handler entries and two delegate calls, so a press is not
        // strictly one or the other.
        Assert.Equal(["High back", "Low back"], world.Log.Where(l => l.EndsWith("back", StringComparison.Ordinal)));
        Assert.Equal(2, clicked);
    }
}
