/*
 * Tests the component that ties an Animator to the visibility of the screen above it. The Animator
 * helper builds a two-layer controller under a screen, and each test adds the component, changes
 * the visibility and checks the animator state and the moment the screen's end is logged. The
 * component has to find its layer first; without one it must not hold the screen up.
 */
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Animation;

namespace Game.Tests.UiFramework;

public sealed class EventParentVisibilityChangedTests
{
    /// <summary>
    /// The usable layer is deliberately second, so a look-up that just took layer 0 would fail.
    /// Leaving out the parameter keeps both layers but makes the visibility one unusable.
    /// </summary>
    private static Animator Animator(UiWorld world, TestScreen screen, bool withParameter = true)
    {
        var o = world.Ui.Group(screen, "Animated", Engine.UI.Placement.Fill()).SceneObject;
        var animator = o.AddComponent(new Animator());
        if (withParameter)
            animator.parameters.Add("Visible", AnimatorControllerParameterType.Bool);
        animator.AddLayer("Other").Add(new AnimatorState("Idle"));
        animator.AddLayer("Visibility")
            .Add(new AnimatorState("Invisible", 0.25f).When(AnimatorCondition.IfFalse("Visible")))
            .Add(new AnimatorState("Visible", 0.25f).When(AnimatorCondition.IfTrue("Visible")));
        return animator;
    }

    /// <summary>Frames of 1/32 s; the "Visible" state lasts 8 frames, so the show ends once it has played through.</summary>
    [Fact]
    public void The_item_drives_the_bool_and_waits_for_the_state_to_play_through()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => s.settingsVisible = new UITransitionSettings());
        var animator = Animator(world, screen);
        var item = animator.SceneObject.AddComponent(new EventParentVisibilityChanged());
        world.Step();
        Assert.Equal(1, item.visibilityLayer);
        // The animator stands still until the first visibility change.
        Assert.Equal(0f, animator.speed);

        screen.SetVisibility(true);
        Assert.True(animator.GetBool(EventParentVisibilityChanged.ID_VISIBLE));
        // 0.25 s at 1/32 s a frame is 8 frames, so after 7 the screen must still be waiting.
        world.Step(7);
        Assert.DoesNotContain("S ended True", world.Log);
        world.Step();
        Assert.Contains("S ended True", world.Log);
    }

    [Fact]
    public void An_immediate_change_jumps_to_the_end_of_the_state()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => s.settingsInvisible = new UITransitionSettings());
        var animator = Animator(world, screen);
        animator.SceneObject.AddComponent(new EventParentVisibilityChanged());
        // Shows the screen first, so that the hide below is a real change.
        screen.SetVisibility(true, true);
        world.Step();
        screen.SetVisibility(false, immediate: true);

        // Read without a step in between: the jump to normalized time 1 and the screen's end both
        // happen inside the call.
        var info = animator.GetCurrentAnimatorStateInfo(1);
        Assert.Equal(EventParentVisibilityChanged.STATE_INVISIBLE, info.shortNameHash);
        Assert.Equal(1f, info.normalizedTime);
        Assert.Contains("S ended False", world.Log);
    }

    [Fact]
    public void Without_a_usable_layer_it_warns_and_reports_done_at_once()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S");
        var animator = Animator(world, screen, withParameter: false);
        var item = animator.SceneObject.AddComponent(new EventParentVisibilityChanged());

        Assert.Equal(-1, item.visibilityLayer);
        Assert.True(world.Runtime.Log.Contains(EventParentVisibilityChanged.SetupWarning));
        item.OnVisible(false);
        // Reporting done at once matters because a screen waits for its items, and this one has no
        // state to play.
        Assert.True(item.IsVisibleComplete());
        Assert.False(animator.GetBool(EventParentVisibilityChanged.ID_VISIBLE));
    }
}
