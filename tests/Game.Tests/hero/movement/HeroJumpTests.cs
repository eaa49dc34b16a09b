/*
 * Drives the hero with simulated key presses and judges the result by the room's event log, the
 * movement controller's flags and the hero's height. Each test, and each measured jump, builds its
 * own HeroRoom and disposes it, so no jump count or wall-jump state carries over. Jumps show up in
 * the log as "jump 0" from the ground and "jump 1" in the air. Tests that begin at or in the first
 * pit get there through the two helpers, of which DropIntoThePit builds on WalkOffTheLedge.
 */
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.hero.movement;

/// <summary>
/// Jumps on the room test's floor (x from 3 to 27, the first pit beyond). The room test's hero has one
/// air jump and two wall jumps from its starting perks.
/// </summary>
public class HeroJumpTests
{
    /// <summary>
    /// Right is still held on return, so a caller's further steps carry the hero farther out over
    /// the pit.
    /// </summary>
    private static void WalkOffTheLedge(HeroRoom room)
    {
        room.Hold(Key.Right);
        room.Until("the hero leaves the floor at the first pit", () => !room.Pmc.IsGrounded);
    }

    /// <summary>
    /// Right stays down for six more frames after the ledge, so the hero is clear of the edge
    /// before the key is let go and the fall is waited out.
    /// </summary>
    private static void DropIntoThePit(HeroRoom room)
    {
        WalkOffTheLedge(room);
        room.H.Sim.Step(6);
        room.Hold(Key.Right, false);
        room.Until("the hero lands in the pit", () => room.Pmc.IsGrounded);
    }

    /// <summary>
    /// The rows bracket the grace limit: three steps after leaving the floor a press still counts
    /// as "jump 0", after five it is "jump 1".
    /// </summary>
    [Theory]
    [InlineData(0, "jump 0")]
    [InlineData(3, "jump 0")]
    [InlineData(5, "jump 1")]
    [InlineData(20, "jump 1")]
    public void Off_a_ledge_a_press_within_the_grace_period_is_a_ground_jump_and_later_an_air_jump(int framesAfterLeaving, string expected)
    {
        using var room = new HeroRoom();
        WalkOffTheLedge(room);
        room.H.Sim.Step(framesAfterLeaving);
        room.Events.Clear();
        room.Tap(Key.Space);
        room.H.Sim.Step();
        Assert.Equal([expected], room.Events.Where(e => e.StartsWith("jump", StringComparison.Ordinal)));
    }

    [Fact]
    public void One_air_jump_per_airborne_phase_and_landing_gives_it_back()
    {
        using var room = new HeroRoom();
        Assert.Equal(1, room.Pmc.maxInAirJumpCount);
        for (var round = 0; round < 2; round++)
        {
            // Each round taps three times but may log only two jumps: the third tap finds the
            // single air jump spent. The second round starting again with "jump 0", "jump 1" shows
            // that landing restored it.
            room.Tap(Key.Space);
            room.H.Sim.Step(10);
            room.Tap(Key.Space);
            room.H.Sim.Step(10);
            room.Tap(Key.Space);
            room.Until("the hero lands", () => room.Pmc.IsGrounded && room.Pmc.activeJumpVelocity.Y == 0f, 240);
        }

        Assert.Equal(["jump 0", "jump 1", "jump 0", "jump 1"], room.Events.Where(e => e.StartsWith("jump", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last row shows which rule wins: canJumpInAir is true, yet canJump false forbids both
    /// presses.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "jump 0", "jump 1" })]
    [InlineData(true, false, new[] { "jump 0" })]
    [InlineData(false, true, new string[0])]
    public void A_room_rule_can_forbid_air_jumps_or_every_jump(bool canJump, bool canJumpInAir, string[] expected)
    {
        using var room = new HeroRoom();
        room.Pmc.SetPlayerRulesOverrideFromLevel(new PlayerRuleOverride { canJump = canJump, canJumpInAir = canJumpInAir });
        // The button follows canJump alone, so it stays visible in the row that forbids only air
        // jumps.
        Assert.Equal(canJump, room.View.uiInput!.jumpButton.SceneObject.ActiveSelf);
        room.Tap(Key.Space);
        room.H.Sim.Step(10);
        room.Tap(Key.Space);
        room.H.Sim.Step(2);
        Assert.Equal(expected, room.Events.Where(e => e.StartsWith("jump", StringComparison.Ordinal)));
        room.Pmc.ClearPlayerRulesFromLevel();
        Assert.True(room.View.uiInput.jumpButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Releasing_the_jump_early_gives_a_lower_jump()
    {
        // Returns the highest point above the starting floor. The 90 frames must cover the landing
        // too, which the grounded check confirms; otherwise the top might not have been reached
        // yet.
        float Apex(int heldFrames)
        {
            using var room = new HeroRoom();
            var floor = room.Y;
            var top = floor;
            room.Hold(Key.Space);
            for (var frame = 0; frame < 90; frame++)
            {
                if (frame == heldFrames)
                    room.Hold(Key.Space, false);
                room.H.Sim.Step();
                top = MathF.Max(top, room.Y);
            }

            Assert.True(room.Pmc.IsGrounded);
            return top - floor;
        }

        var full = Apex(60);
        var low = Apex(5);

        // The held jump's top, v^2 / 2g on the hero's gravity, less the body's one step of fall a frame.
        using (var room = new HeroRoom())
        {
            // This room makes no jump; it is opened only to read the jump force and the gravity
            // scale.
            var g = 9.81f * room.View.Rigidbody.GravityScale;
            var ideal = room.Pmc.jumpForce * room.Pmc.jumpForce / (2f * g);
            Assert.InRange(full, ideal * 0.93f, ideal);
            Assert.True(full > 9.5f, "a held jump rises more than three cells");
        }

        // The limit is relative: if the held jump rose 10, the released one would have to stay
        // below 6.
        Assert.True(low < full * 0.6f, $"a released jump rose {low}, a held one {full}");
    }

    [Fact]
    public void After_a_wall_jump_a_press_without_direction_is_ignored_until_one_with_direction_clears_it()
    {
        using var room = new HeroRoom();
        DropIntoThePit(room);
        room.Hold(Key.Left);
        room.Until("the hero leans on the pit's left wall", () => room.Pmc.IsTouchingWallBack);
        // The first tap is an ordinary jump from the pit's ground. Six frames later the direction
        // switches away from the wall, and the second tap becomes the wall jump.
        room.Tap(Key.Space);
        room.H.Sim.Step(6);
        room.Hold(Key.Left, false);
        room.Hold(Key.Right);
        room.Tap(Key.Space);
        room.Hold(Key.Right, false);
        Assert.True(room.Pmc.JustDidWallJump);
        Assert.Contains(room.Pmc.Knockbacks, k => k.knockbackType == PlayerMovementController.KnockbackType.WallJump);
        room.Until("the hero lands after the wall jump", () => room.Pmc.IsGrounded, 240);
        room.Events.Clear();

        // No direction is held here, so the press logs no jump and leaves JustDidWallJump set. The
        // same press with Right held, further down, clears the flag and jumps at once.
        room.Tap(Key.Space);
        room.H.Sim.Step(2);
        Assert.DoesNotContain(room.Events, e => e.StartsWith("jump", StringComparison.Ordinal));
        Assert.True(room.Pmc.JustDidWallJump);

        room.Hold(Key.Right);
        room.Tap(Key.Space);
        Assert.False(room.Pmc.JustDidWallJump);
        Assert.Equal(["jump 0"], room.Events.Where(e => e.StartsWith("jump", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_short_crouch_drops_through_a_bridge_which_stays_ignored_for_a_fifth_of_a_second_after()
    {
        using var room = new HeroRoom();
        DropIntoThePit(room);
        var bridge = room.Y;
        // A function rather than a value, so that each check reads the collider's current layer.
        var layer = () => room.View.levelCollisionController.aliveCollider.SceneObject.Layer;
        Assert.Equal(LayerConstants.LevelActor, layer());

        room.Hold(Key.Down);
        room.H.Sim.Step();
        Assert.Equal(LayerConstants.LevelActorIgnoreOneWayPlatforms, layer());
        room.H.Sim.Step(5);
        room.Hold(Key.Down, false);
        var released = room.H.Runtime.Time.Time;
        room.Until("the bridge carries again", () => layer() == LayerConstants.LevelActor, 60);
        // The range allows about a frame either side of 0.2 s, counted from the release of Down
        // and not from its press.
        Assert.InRange(room.H.Runtime.Time.Time - released, 0.19f, 0.22f);
        room.Until("the hero lands under the bridge", () => room.Pmc.IsGrounded, 120);
        Assert.InRange(room.Y, bridge - 3.2f, bridge - 2.8f);
    }
}
