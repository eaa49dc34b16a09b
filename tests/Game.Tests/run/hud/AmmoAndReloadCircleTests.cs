/*
 * Tests the two ammo displays on bare objects in a small test world, without a run or its scene.
 * NewAmmo and NewCircle build the objects by hand; the tests call the methods that a shot or a
 * reload would call, step the simulation and read scales, fills and colours. Timings are counted
 * in frames of 1/32 s, so a step count divided by 32 gives the seconds passed.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.hud;

/// <summary>The ammo counter's colour, punch and pop, and the reload circle's fill and flash.</summary>
public class AmmoAndReloadCircleTests
{
    /// <summary>
    /// The columns are the rounds left, the clip size and whether the counter is low. The limit is
    /// inclusive, and a clip of zero or less counts as low whatever the rounds.
    /// </summary>
    [Theory]
    [InlineData(1, 10, true)] // 0.1 is the threshold itself
    [InlineData(2, 10, false)]
    [InlineData(0, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(0, 0, true)] // no clip: low, never NaN
    [InlineData(3, -1, true)]
    public void The_counter_turns_to_the_low_colour_at_a_tenth_of_the_clip(int current, int clip, bool low) =>
        Assert.Equal(low, UIAmmo.IsLow(current, clip, 0.1f));

    /// <summary>
    /// The counter is a child of the ammo object, and the two scale apart: a shot punches the
    /// parent, a reload pops the child.
    /// </summary>
    private static (TestWorld World, UIAmmo Ammo, Engine.Runtime.Transform Counter) NewAmmo()
    {
        var world = new TestWorld();
        var ammo = world.Runtime.CreateObject("Ammo").AddComponent<UIAmmo>();
        var counter = world.Runtime.CreateObject("Counter", ammo.Transform).Transform;
        return (world, ammo, counter);
    }

    [Fact]
    public void A_shot_punches_from_eight_tenths_and_a_second_shot_starts_the_punch_again()
    {
        var (world, ammo, _) = NewAmmo();
        ammo.Refresh();
        // The punch scale is set within the call itself, before any frame has run.
        Assert.Equal(new Vector3(UIAmmo.PunchScale), ammo.Transform.LocalScale);
        world.Sim.Step(1);
        Assert.True(ammo.Transform.LocalScale.X > UIAmmo.PunchScale);

        // The first punch is still under way here, so the scale must drop back to the start and
        // not carry on from where it was.
        ammo.Refresh();
        Assert.Equal(new Vector3(UIAmmo.PunchScale), ammo.Transform.LocalScale);
        world.Sim.Step(4); // 0.125 s > 0.08 s
        Assert.Equal(Vector3.One, ammo.Transform.LocalScale);
        Assert.False(ammo.IsAnimating);
    }

    [Fact]
    public void A_reload_pops_the_counter_from_nothing_and_clearing_stops_it_at_full_size()
    {
        var (world, ammo, counter) = NewAmmo();
        ammo.OnStartReload();
        Assert.False(ammo.SceneObject.ActiveSelf);

        ammo.OnReloadComplete();
        Assert.True(ammo.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, counter.LocalScale);
        // After 3 frames, about 0.09 s, the pop is under way; the range reaches above 1 to leave
        // room for an overshoot.
        world.Sim.Step(3);
        Assert.InRange(counter.LocalScale.X, 0.01f, 1.2f);

        Assert.True(ammo.IsAnimating);
        ammo.ClearActiveTween();
        Assert.False(ammo.IsAnimating);
        Assert.Equal(Vector3.One, counter.LocalScale);
        Assert.Equal(Vector3.One, ammo.Transform.LocalScale);
        // 12 frames, 0.375 s, would let a tween that was still alive move the scale again.
        world.Sim.Step(12);
        Assert.Equal(Vector3.One, counter.LocalScale);
    }

    /// <summary>
    /// The fill is one minus the share of time left: 0.5 s left of 2 s gives 1 - 0.25 = 0.75. More
    /// time left than the duration stays at 0, and a duration of zero counts as done, so there is
    /// no division by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 0f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0.5f, 2f, 0.75f)]
    [InlineData(3f, 2f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void The_circle_fills_with_the_share_of_the_reload_done(float left, float duration, float fill) =>
        Assert.Equal(fill, UIRadialProgress.Fill(left, duration), 4);

    /// <summary>
    /// The flash image hangs beside the content and not under it, so it can show after the content
    /// has been hidden. Both start hidden.
    /// </summary>
    private static (TestWorld World, UIRadialProgress Circle) NewCircle()
    {
        var world = new TestWorld();
        var circle = world.Runtime.CreateObject("Reload Circle").AddComponent<UIRadialProgress>();
        circle._content = world.Runtime.CreateObject("Content", circle.Transform);
        circle._circleImage = world.Runtime.CreateObject("Circle", circle._content.Transform).AddComponent<Image>();
        circle._flashCircleImage = world.Runtime.CreateObject("Flash", circle.Transform).AddComponent<Image>();
        circle._content.SetActive(false);
        circle._flashCircleImage.SceneObject.SetActive(false);
        return (world, circle);
    }

    [Fact]
    public void A_two_second_reload_fills_the_circle_over_two_seconds_and_then_flashes_until_cleared()
    {
        var (world, circle) = NewCircle();
        circle.InitReload(2f);
        Assert.True(circle._content!.ActiveSelf);
        // The fill is drawn before the frame's time is taken off, so it trails by one frame: 31/32 s of 2 s.
        world.Sim.Step(32);
        Assert.Equal(31f / 64f, circle._circleImage!.fillAmount, 5);
        // 72 frames make 2.25 s, past the 2 s reload, so the fill must stop at exactly 1.
        world.Sim.Step(40);
        Assert.Equal(1f, circle._circleImage.fillAmount);

        circle.OnReloadFinished();
        Assert.False(circle._content.ActiveSelf);
        Assert.True(circle._flashCircleImage!.SceneObject.ActiveSelf);
        // 3 frames, about 0.09 s, fall inside the 0.3 s flash: the ring has begun to grow and fade
        // but is not yet hidden.
        world.Sim.Step(3);
        Assert.True(circle._flashCircleImage.Transform.LocalScale.X > 1f);
        Assert.True(circle._flashCircleImage.color.a < 1f);

        circle.Clear();
        Assert.False(circle._flashCircleImage.SceneObject.ActiveSelf);
        Assert.False(circle.IsFlashing);
    }

    [Fact]
    public void A_flash_ends_hidden_after_its_time_and_an_inactive_circle_starts_none()
    {
        var (world, circle) = NewCircle();
        circle.OnReloadFinished();
        world.Sim.Step(12); // 0.375 s > 0.3 s
        Assert.False(circle._flashCircleImage!.SceneObject.ActiveSelf);

        // The first flash has already ended, so IsFlashing can only be true below if the inactive
        // circle started a new one.
        circle.SceneObject.SetActive(false);
        circle.FlashCircle(Engine.Rendering.Color.White);
        Assert.False(circle.IsFlashing);
        Assert.False(circle._flashCircleImage.SceneObject.ActiveSelf);
    }
}
