/*
 * Checks when the fade-move item changes position, alpha and scale, and when it lets its screen go
 * on. Rig builds the item with a short linear tween and records its finished events, and the tests
 * then step the world by hand and compare exact values. At 1/32 s a step, the default show of 0.25
 * s takes 8 steps and the hide of 0.125 s takes 4.
 */
using System.Numerics;
using _Wickerby.Scripts.Boot;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.UiFramework;
using Game.UI;

namespace Game.Tests.screens.meta;

/// <summary>The fade-move item on a bare canvas, stepped at 1/32 s, with linear curves and its tween on an app-wide runner.</summary>
public sealed class FadeMoveTests
{
    private static readonly Vector2 Rest = new(40f, 60f);
    /// <summary>
    /// The hidden place is Rest plus Offset, so (140, 60), and the resting place is (40, 60).
    /// </summary>
    private static readonly Vector2 Offset = new(100f, 0f);

    /// <summary>
    /// Without settings Construct is not called at all, so the item has neither durations and
    /// curves nor a runner. The finished list collects the event's argument: true after a show,
    /// false after a hide.
    /// </summary>
    private static (UiWorld World, UITweenFadeMove Item, RectTransform Rect, CanvasGroup Group, List<bool> Finished) Rig(float inSeconds = 0.25f, float outSeconds = 0.125f, bool settings = true)
    {
        var world = new UiWorld();
        var runner = world.Runtime.CreateObject("Routine Runner").AddComponent(new RoutineRunner());
        var rect = world.Ui.Group(world.Canvas, "Panel", Placement.At(Alignment.TopLeft, 200f, 100f, Rest.X, Rest.Y));
        var item = rect.SceneObject.AddComponent(new UITweenFadeMove { offset = Offset, scaleFactor = 0.5f });
        if (settings)
        {
            item.Construct(runner, new UITweenFadeMoveSettings
            {
                transitionInBlendCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
                transitionOutBlendCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
                transitionInDuration = inSeconds,
                transitionOutDuration = outSeconds,
            });
        }

        var finished = new List<bool>();
        item.onTweenFinished += finished.Add;
        return (world, item, rect, rect.SceneObject.GetComponent<CanvasGroup>()!, finished);
    }

    [Fact]
    public void Without_settings_a_show_or_hide_only_applies_the_hidden_start_state_once_and_never_holds_the_hide()
    {
        var (world, item, rect, group, finished) = Rig(settings: false);
        item.Show();
        Assert.Equal((Rest + Offset, 0f, 0.5f), (rect.anchoredPosition, group.alpha, item.Transform.LocalScale.X));
        // 20 steps are well past the length of either tween, so a tween that had started would
        // show here.
        world.Step(20);
        item.Hide();
        Assert.Equal((Rest + Offset, 0f), (rect.anchoredPosition, group.alpha));
        Assert.True(item.IsInvisibleComplete());
        Assert.Empty(finished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_immediate_show_or_hide_sets_the_end_values_at_once_and_raises_no_finished_event(bool show)
    {
        var (_, item, rect, group, finished) = Rig();
        if (show)
            item.Show(true, 0f);
        else
            item.Hide(true, 0f);
        Assert.Equal(show ? Rest : Rest + Offset, rect.anchoredPosition);
        Assert.Equal(show ? 1f : 0f, group.alpha);
        Assert.Equal(show, item.IsVisible);
        Assert.False(item.InTransition);
        Assert.Empty(finished);
    }

    [Fact]
    public void A_show_slides_fades_and_scales_in_by_the_curve_and_never_holds_the_show_transition()
    {
        var (world, item, rect, group, finished) = Rig();
        // The show starts here, yet the next line expects it to count as complete at once: a show
        // does not keep its screen waiting, while a hide does.
        item.OnVisible(false);
        Assert.True(item.IsVisibleComplete());
        world.Step(5);
        // The first step only starts the tween, so 5 steps give 4/32 = 0.125 s, half of 0.25 s. X
        // is then 40 + 50 = 90 and the scale is halfway from 0.5 to 1.
        Assert.Equal(0.5f, group.alpha, 3);
        Assert.Equal(Rest.X + (Offset.X / 2f), rect.anchoredPosition.X, 3);
        Assert.Equal(0.75f, item.Transform.LocalScale.X, 3);
        world.Step(5);
        Assert.Equal((Rest, 1f), (rect.anchoredPosition, group.alpha));
        Assert.Equal([true], finished);
        Assert.False(item.InTransition);
    }

    [Fact]
    public void A_hide_holds_its_screen_until_the_tween_ends()
    {
        var (world, item, _, group, finished) = Rig();
        item.Show(true, 0f);
        item.OnInvisible(false);
        Assert.False(item.IsInvisibleComplete());
        // The hide needs 4 steps of tween time, so it still holds after 3 and has ended after 7.
        world.Step(3);
        Assert.False(item.IsInvisibleComplete());
        world.Step(4);
        Assert.True(item.IsInvisibleComplete());
        Assert.Equal(0f, group.alpha);
        Assert.Equal([false], finished);
    }

    [Fact]
    public void A_zero_duration_assigns_the_end_values_at_the_first_step_after_the_delay_and_raises_the_event()
    {
        var (world, item, rect, group, finished) = Rig(inSeconds: 0f);
        // The delay is two steps long: nothing may show after the first step, and by the fourth
        // the end values are set without any frame in between.
        item.Show(false, 0.0625f);
        world.Step();
        Assert.Equal(0f, group.alpha);
        world.Step(3);
        Assert.Equal((Rest, 1f), (rect.anchoredPosition, group.alpha));
        Assert.Equal([true], finished);
    }

    [Fact]
    public void ForceComplete_during_the_delay_ends_the_tween_at_its_next_step_with_the_end_values()
    {
        var (world, item, rect, group, finished) = Rig();
        // A delay of 5 s would take 160 steps, so reaching the end after four shows that the delay
        // was cut as well.
        item.Show(false, 5f);
        world.Step(2);
        item.ForceComplete();
        world.Step(2);
        Assert.Equal((Rest, 1f), (rect.anchoredPosition, group.alpha));
        Assert.Equal([true], finished);
    }

    [Fact]
    public void A_layout_change_after_the_first_set_does_not_move_the_resting_place()
    {
        var (world, item, rect, _, _) = Rig();
        // The first Set records the resting place. The later move to (500, 500) must not be taken
        // as a new one when Show runs.
        item.Set();
        rect.anchoredPosition = new Vector2(500f, 500f);
        item.Show();
        world.Step(20);
        Assert.Equal(Rest, rect.anchoredPosition);
        Assert.Equal(Rest, item.DefaultAnchoredPosition);
    }
}
