/*
 * Plays the hero in a full test room and checks what its view shows and sounds like: colliders,
 * input lock, animator parameters, effects, clips and the walk into the exit door. Most tests
 * press keys or call the hero directly, step the simulation, and then read the view's public
 * state. Sequences that span frames run as routines started on the view, with a done flag that
 * Until polls up to a frame limit. Sounds are read from the audio recorder, which is cleared
 * before each stretch being checked so that earlier events don't count.
 */
using System.Collections;
using _Wickerby.Scripts.Core.Player;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.hero.view;

/// <summary>The hero's hub, level colliders, animator parameters and sounds in the room test.</summary>
public class HeroViewTests
{
    [Fact]
    public void A_collider_that_is_not_the_hero_s_own_switches_every_level_collider_off()
    {
        using var room = new HeroRoom();
        var collisions = room.View.levelCollisionController;
        collisions.SetKnockedOutColliderActive();
        // The list holds the alive collider first and the knocked-out one second. Switching
        // enables the one that matches and disables the other, which is why a foreign collider,
        // matching neither, leaves both off.
        Assert.Equal([false, true], collisions._colliders.Select(c => c.Enabled));
        var foreign = room.H.Runtime.CreateObject("Foreign").AddComponent<CircleCollider>();
        collisions.SetColliderActive(foreign);
        Assert.All(collisions._colliders, c => Assert.False(c.Enabled));
        collisions.SetAliveColliderActive();
        Assert.Equal([true, false], collisions._colliders.Select(c => c.Enabled));
    }

    [Fact]
    public void A_perk_up_turns_input_off_and_leaves_it_off_after_its_intro()
    {
        using var room = new HeroRoom();
        var introFrames = 0;
        // Takes five frames and counts them in an outer variable, so the test can tell that the
        // intro ran to its end and was not skipped.
        IEnumerator Intro()
        {
            for (; introFrames < 5; introFrames++)
                yield return null;
        }

        room.View.perkUpIntro = Intro;
        var done = false;
        IEnumerator Run()
        {
            yield return room.View.StartRoutine(room.View.CoHandlePerkUp());
            done = true;
        }

        room.View.StartRoutine(Run());
        // No frame has been stepped yet, so input must go off as soon as the routine starts and
        // not on its first update.
        Assert.False(room.View.IsPlayerInputEnabled());
        room.Until("the perk-up's intro ends", () => done, 30);
        Assert.Equal(5, introFrames);
        // The routine does not give input back; it takes the separate ActivatePlayerInput call
        // below.
        Assert.False(room.View.IsPlayerInputEnabled());
        Assert.Equal(System.Numerics.Vector2.Zero, room.View.Rigidbody.Velocity);
        room.View.ActivatePlayerInput();
        Assert.True(room.View.IsPlayerInputEnabled());
    }

    /// <summary>
    /// With a threshold of 30, a speed of 12 still points up but does not pass the threshold, so it
    /// counts as down (-1), while 31 gives 1. With a threshold of 0 the sign alone decides, and
    /// 0.05 is small enough to be 0 whatever the threshold.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 30f, 0f)]
    [InlineData(12f, 30f, -1f)]
    [InlineData(31f, 30f, 1f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(-0.5f, 0f, -1f)]
    public void Directions_are_zero_below_a_tenth_then_up_only_past_the_threshold(float velocity, float threshold, float expected) =>
        Assert.Equal(expected, HeroCharacterAnimationController.Directionalize(velocity, threshold));

    [Fact]
    public void Standing_still_after_walking_left_keeps_facing_left()
    {
        using var room = new HeroRoom();
        var p = room.View.heroCharacterView.animator.parameters;
        room.Hold(Key.Left);
        room.H.Sim.Step(20);
        room.Hold(Key.Left, false);
        // Leaves time for the hero to stop and for smoothed parameters to settle: the plain move
        // direction returns to about 0 while the non-zero ones hold the last side, -1.
        room.H.Sim.Step(60);
        Assert.Equal(-1f, p.GetFloat(HeroCharacterAnimationController.NonZeroHorizontalInput), 3);
        Assert.Equal(-1f, p.GetFloat(HeroCharacterAnimationController.NonZeroHorizontalMoveDirection));
        Assert.InRange(p.GetFloat(HeroCharacterAnimationController.HorizontalMoveDirection), -0.01f, 0.01f);
        Assert.True(p.GetBool(HeroCharacterAnimationController.IsGrounded));
    }

    [Fact]
    public void Knocked_out_the_hero_reports_rising_at_any_upward_speed_and_lies_knocked_out()
    {
        using var room = new HeroRoom();
        var p = room.View.heroCharacterView.animator.parameters;
        var hero = room.Pmc;
        // Damage far above the hero's health, so that this one hit knocks it out.
        hero.OnMeleeHit(new _Wickerby.Scripts.Core.MeleeHitData(new _Wickerby.Scripts.Core.Damage { finalDamage = 10_000f }, hero, hero, null, default));
        room.H.Sim.Step(8);
        // The range is what gives the check its force: under a threshold of 30 such a speed would
        // read as -1, so the positive direction below shows that a knocked-out hero is judged by a
        // lower one.
        Assert.True(room.View.Rigidbody.Velocity.Y is > 0.1f and < 30f);
        Assert.True(p.GetBool(HeroCharacterAnimationController.KnockedOut));
        Assert.True(p.GetFloat(HeroCharacterAnimationController.VerticalMoveDirection) > 0.5f);
    }

    private static IEnumerable<string> Sounds(HeroRoom room) =>
        room.H.Audio.EventNames;

    [Fact]
    public void Jumps_play_their_sounds_and_dust_by_count_and_walking_posts_at_most_every_three_tenths()
    {
        using var room = new HeroRoom();
        room.H.Audio.Clear();
        var vfx = room.View.heroCharacterView.vfxController;
        room.Tap(Key.Space);
        Assert.True(vfx.jump.IsPlaying);
        // Keeps the hero in the air for a few frames, so the next tap counts as the second jump,
        // with its own dust and sound.
        room.H.Sim.Step(10);
        room.Tap(Key.Space);
        Assert.True(vfx.airJump.IsPlaying);
        room.Until("the hero lands", () => room.Pmc.IsGrounded, 240);
        Assert.True(vfx.land.IsPlaying);
        Assert.True(vfx.run.IsPlaying);
        Assert.Equal(["jump1", "jump2", "character_land"], Sounds(room));

        room.H.Audio.Clear();
        room.Hold(Key.Right);
        // With frames of 1/60 s, 40 frames last about 0.67 s, which has room for steps at 0, 0.3
        // and 0.6 s: three sounds.
        room.H.Sim.Step(40);
        room.Hold(Key.Right, false);
        Assert.Equal(3, Sounds(room).Count(s => s == "character_walk"));

        room.H.Audio.Clear();
        room.Pmc.OnCompletePickupEndOfLevelLoot();
        Assert.Equal(["finish_pickup_coins"], Sounds(room));
    }

    [Fact]
    public void A_hit_flashes_the_body_for_three_tenths_and_a_jump_plays_the_jump_clip()
    {
        using var room = new HeroRoom();
        var model = room.View.heroCharacterView;
        room.Pmc.TakeDamage(1f);
        room.H.Sim.Step();
        Assert.InRange(model.hitEffectController.hitEffectStrength, 0.9f, 1f);
        // Together with the step above this makes 19 frames, just past 0.3 s at 1/60 s each, and
        // the strength must then be exactly 0, not merely close to it.
        room.H.Sim.Step(18);
        Assert.Equal(0f, model.hitEffectController.hitEffectStrength);

        room.Tap(Key.Space);
        Assert.True(model.jump.IsPlaying);
        Assert.False(model.run.IsPlaying);
        // Waits for the landing clip as well as the ground contact, so the run clip checked next
        // has to replace it.
        room.Until("the hero lands", () => room.Pmc.IsGrounded && model.land.IsPlaying, 240);
        room.Hold(Key.Right);
        room.H.Sim.Step(5);
        Assert.True(model.run.IsPlaying);
    }

    [Fact]
    public void A_projectile_faces_where_its_body_flies()
    {
        using var room = new HeroRoom();
        var shot = room.H.Runtime.CreateObject("Shot");
        shot.Transform.Position = new System.Numerics.Vector3(10f, 30f, 0f);
        var body = shot.AddComponent<PhysicsBody>();
        // Without gravity the velocity stays straight up, so the expected facing is exact.
        body.GravityScale = 0f;
        var face = shot.AddComponent<BulletFaceVelocity>();
        face.rb2d = body;
        face.transformToOrient = shot.Transform;
        body.Velocity = new System.Numerics.Vector2(0f, 5f);
        room.H.Sim.Step();
        // The shot's own X axis is its forward side; turned to face upwards it becomes (0, 1).
        var right = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, shot.Transform.Rotation);
        Assert.Equal(0f, right.X, 4);
        Assert.Equal(1f, right.Y, 4);
    }

    [Fact]
    public void Leaving_through_the_door_plays_the_hero_s_part_the_model_is_drawn_into_the_door_while_the_body_stays()
    {
        using var room = new HeroRoom();
        room.H.Sim.Step(10);
        var exit = room.Container.Resolve<_Wickerby.Scripts.Core.Level.CoreTimelineManager>().ExitLevelTimelineController;
        var door = room.Room.ExitDoor!;
        // The door has to be bound before the exit routine starts, since that is where the
        // sequence learns its destination.
        exit.BindTeleporter(door);
        var body = room.View.Transform.Position;
        var model = room.View.HeroCharacterView.Transform;
        var done = false;
        IEnumerator Leave()
        {
            yield return room.View.StartRoutine(exit.CoHandleTransitionOutOfLevel());
            done = true;
        }

        room.View.StartRoutine(Leave());
        var seen = new List<float>();
        room.Until("the exit sequence ends", () =>
        {
            // Until evaluates this condition repeatedly, so the list becomes a track of the
            // model's distance to the door over the sequence.
            seen.Add(System.Numerics.Vector3.Distance(model.Position, door.TeleportExitPosition));
            return done;
        }, 120);

        var start = System.Numerics.Vector3.Distance(body, door.TeleportExitPosition);
        // A sample between 30 and 70 percent of the starting distance shows that the model travels
        // there; a jump straight to the door would leave none.
        Assert.Contains(seen, d => d > start * 0.3f && d < start * 0.7f);
        Assert.Contains(seen, d => d < 0.01f);
        Assert.Equal(body.X, room.View.Transform.Position.X, 3);
        // After the sequence the model sits on the body again with no offset, and the collider and
        // body type are back to those of normal play.
        Assert.Equal(System.Numerics.Vector3.Zero, model.LocalPosition);
        Assert.True(room.View.levelCollisionController.aliveCollider.Enabled);
        Assert.Equal(PhysicsBodyType.Dynamic, room.View.Rigidbody.BodyType);
    }
}
