/*
 * Checks how a UIObject shows and hides: event order, interrupted changes, start-up, item
 * ownership, disable modes and the input blocker. UiWorld.Screen runs the set-up callback before
 * it adds the component and subscribes to the two events after, so flags are in place early and
 * world.Log holds what follows. SetVisibility starts a change, and stepping the world lets it wait
 * for its ProbeItem children, which finish a chosen number of frames after they start. Tests that
 * read the result without stepping rely on the change completing inside the call.
 */
using Brindlecove.UI;
using Engine.UI;

namespace Game.Tests.UiFramework;

public sealed class ScreenObjectTests
{
    /// <summary>
    /// These strings steer the test: it compares them in the set-up, the action and the expected
    /// log, and the "hide" prefix also decides the starting state. Rename one in all those places;
    /// an unmatched name falls into the default hide branches.
    /// </summary>
    public static TheoryData<string> EventOrderCases => new()
    {
        "show on an active parent",
        "immediate show",
        "show under an inactive parent",
        "hide of a hidden object",
        "hide of an always-visible object",
        "hide on an active parent",
    };

    /// <summary>
    /// The order of item calls and the two events. A routine runs at once up to its first wait, so items start
    /// before "began"; an immediate or inactive change completes inside the call, so "ended" comes first.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventOrderCases))]
    public void Visibility_changes_raise_their_events_in_order(string @case)
    {
        var world = new UiWorld();
        var holder = world.Ui.Group(world.Canvas, "Holder", Placement.Fill());
        var screen = world.Screen<TestScreen>("S", holder, s =>
        {
            s.settingsVisible = new UITransitionSettings();
            s.settingsInvisible = new UITransitionSettings();
            s._alwaysVisible = @case == "hide of an always-visible object";
            // Hide cases start shown, except the one that hides an object already hidden; show
            // cases start hidden. "hide on an active parent" gives true, "immediate show" gives
            // false.
            s.visibleOnStart = @case.StartsWith("hide", StringComparison.Ordinal) && @case != "hide of a hidden object";
        });
        world.Item(screen, "I", frames: 2);
        // Ten frames let the start-up change and its two-frame item finish, and TakeLog then drops
        // their entries. No step follows before the action, so the item is expected to log exactly
        // this frame number.
        world.Step(10);
        world.TakeLog();
        var frame = world.Runtime.Time.FrameCount;

        switch (@case)
        {
            case "show on an active parent":
                screen.SetVisibility(true);
                break;
            case "immediate show":
                screen.SetVisibility(true, immediate: true);
                break;
            case "show under an inactive parent":
                // The parent goes inactive only now, after start-up has run, so the show meets an
                // object that is set up but cannot run a routine.
                holder.SceneObject.SetActive(false);
                screen.SetVisibility(true);
                break;
            default:
                screen.SetVisibility(false);
                break;
        }

        // Four frames outlast the item's two, so an end event that is due has been logged by now.
        world.Step(4);
        // Under an inactive parent the items are not called at all. Hiding a hidden object raises
        // "began" without an end, and hiding an always-visible object runs as a show.
        string[] expected = @case switch
        {
            "show on an active parent" => [$"I show @{frame}", "S began True", "S ended True"],
            "immediate show" => [$"I show now @{frame}", "S ended True", "S began True"],
            "show under an inactive parent" => ["S ended True", "S began True"],
            "hide of a hidden object" => ["S began False"],
            "hide of an always-visible object" => [$"I show @{frame}", "S began True", "S ended True"],
            _ => [$"I hide @{frame}", "S began False", "S ended False"],
        };
        Assert.Equal(expected, world.Log);
    }

    [Fact]
    public void A_hide_counts_as_shown_until_its_items_are_done_and_the_blocker_is_on_meanwhile()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => { s.visibleOnStart = true; s.settingsInvisible = new UITransitionSettings(); });
        world.Item(screen, "I", frames: 3);
        world.Step(3);

        // If the hide starts in frame F, the item is complete at F + 3. After two steps the object
        // must still be active, and the third step switches it off along with the blocker.
        screen.SetVisibility(false);
        Assert.True(screen.IsVisible());
        Assert.True(screen.InputBlocker!.Enabled);
        world.Step(2);
        Assert.True(screen.SceneObject.ActiveSelf);
        world.Step();
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.False(screen.InputBlocker.Enabled);
        Assert.Equal("S ended False", world.Log[^1]);
    }

    [Fact]
    public void A_new_change_during_a_transition_stops_it_without_an_end_event()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => s.settingsVisible = s.settingsInvisible = new UITransitionSettings());
        world.Item(screen, "I", frames: 4);
        world.Step();
        screen.SetVisibility(true);
        world.Step();
        // The hide comes one frame into a four-frame show and restarts the item's countdown. The
        // item uses one countdown for both directions, so a show routine left running would also
        // see it complete and log "S ended True" within the six steps.
        screen.SetVisibility(false);
        world.Step(6);

        Assert.True(!world.Log.Contains("S ended True"), string.Join(" | ", world.Log));
        Assert.Equal("S ended False", world.Log[^1]);
        Assert.False(screen.IsVisible());
    }

    [Fact]
    public void An_object_that_was_never_active_still_completes_its_changes()
    {
        var world = new UiWorld();
        var holder = world.Ui.Group(world.Canvas, "Holder", Placement.Fill());
        // The holder is inactive before the screen is created and no frame is stepped, so both
        // changes must finish within their calls, each logging its end before its beginning.
        holder.SceneObject.SetActive(false);
        var screen = world.Screen<TestScreen>("S", holder);
        screen.SetVisibility(true);
        screen.SetVisibility(false);

        Assert.Equal(["S ended True", "S began True", "S ended False", "S began False"], world.Log);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_early_change_overrides_visible_on_start()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => s.visibleOnStart = true);
        // This runs before the first frame, ahead of the start-up show. The log must hold this
        // hide alone, so start-up may neither show the object nor raise events of its own.
        screen.SetVisibility(false, immediate: true);
        world.Step(3);

        Assert.False(screen.IsVisible());
        Assert.Equal(["S ended False", "S began False"], world.Log);
    }

    [Fact]
    public void Items_of_a_nested_screen_belong_to_it_and_not_to_its_parent()
    {
        var world = new UiWorld();
        var outer = world.Screen<TestScreen>("Outer");
        // Inner lies below Outer, so a plain search of Outer's children would find both items. The
        // expected lists show that an item goes to its nearest screen.
        var inner = world.Screen<TestScreen>("Inner", outer);
        var own = world.Item(outer, "Own");
        var nested = world.Item(inner, "Nested");

        Assert.Equal([own], UITransitionSettings.GetComponents<ProbeItem>(outer));
        Assert.Equal([nested], UITransitionSettings.GetComponents<ProbeItem>(inner));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_group_ends_interactable_only_after_a_show(bool visible)
    {
        var world = new UiWorld();
        // Both the screen and the group start in the opposite state, so the final value can only
        // come from the change: for true, a hidden screen with interactable false has to end with
        // true.
        var screen = world.Screen<TestScreen>("S", setUp: s => s.visibleOnStart = !visible);
        var group = screen.SceneObject.AddComponent(new CanvasGroup { interactable = !visible });
        world.Step(2);
        screen.SetVisibility(visible);
        world.Step(2);

        Assert.Equal(visible, group.interactable);
    }

    [Fact]
    public void Canvas_mode_hides_by_disabling_the_nearest_canvas()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => { s.disableMode = UIObject.EDisableMode.Canvas; s.visibleOnStart = true; });
        // The screen's own canvas is nearer than the world's canvas above it, so it is the one to
        // be disabled. The object itself stays active in this mode.
        var canvas = screen.SceneObject.AddComponent(new Canvas());
        world.Step(2);
        Assert.True(screen.IsVisible());

        screen.SetVisibility(false);
        world.Step();
        Assert.False(canvas.Enabled);
        Assert.False(screen.IsVisible());
        Assert.True(screen.SceneObject.ActiveSelf);
    }

    /// <summary>The blocker only exists after start-up: showing or blocking a flag-mode object before then must not fail.</summary>
    [Fact]
    public void Blocking_input_before_start_up_is_applied_at_start_up()
    {
        var world = new UiWorld();
        var holder = world.Ui.Group(world.Canvas, "Holder", Placement.Fill());
        holder.SceneObject.SetActive(false);
        var screen = world.Screen<TestScreen>("S", holder, s => s.disableMode = UIObject.EDisableMode.None);
        screen.SetVisibility(true);
        screen.SetBlockInput(true);
        Assert.Null(screen.InputBlocker);

        // Activating the holder runs the screen's start-up inside this call, so the blocker can be
        // read without a step, with the earlier block request already applied.
        holder.SceneObject.SetActive(true);
        var blocker = screen.InputBlocker!;
        Assert.Equal(UIObject.InputBlockerName, blocker.Name);
        Assert.True(blocker.Enabled);
        // Zero alpha keeps the blocker invisible, and ignoreLayout keeps a layout group from
        // giving it a place among the object's children.
        Assert.Equal(new Engine.Rendering.Color(1f, 1f, 1f, 0f), blocker.color);
        Assert.True(blocker.GetComponent<LayoutElement>()!.ignoreLayout);
    }

    [Fact]
    public void The_blocker_covers_the_object_and_catches_the_pointer_while_a_transition_runs()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => s.settingsVisible = new UITransitionSettings());
        var clicks = 0;
        world.Ui.Button(screen, "B", "B", Placement.Center(200f, 80f), () => clicks++);
        world.Item(screen, "I", frames: 8);
        world.Step();
        screen.SetVisibility(true);

        // As the last sibling the blocker lies above the button, which was added earlier.
        Assert.Equal(screen.Transform.ChildCount - 1, screen.InputBlocker!.Transform.GetSiblingIndex());
        // A click takes three frames and the item needs eight, so the whole press falls inside the
        // transition. Eight more frames carry it past the end, and the same press then reaches the
        // button.
        world.Click(screen.SceneObject.FindChild("B")!.GetComponent<Button>()!);
        Assert.Equal(0, clicks);
        world.Step(8);
        world.Click(screen.SceneObject.FindChild("B")!.GetComponent<Button>()!);
        Assert.Equal(1, clicks);
    }
}
