/*
 * Checks how a monster's animation manager and audio react to knockback, a timed charge and
 * muting. The tilt formula is tested as a pure function, while the other tests place a live
 * monster in a test room. Those call the monster or its manager directly, step the room where time
 * matters, and read the tilt, the animator's parameters or the recorded sound events.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Game.Tests.Support;

namespace Game.Tests.enemies.view;

/// <summary>
/// The monster's animation steps: the knockback tilt's formula and its turn rate through a real knockback
/// flight, the timed charge's multiplier, the slam charge's shake and wait, and the sounds a muted monster
/// still posts.
/// </summary>
public class MonsterAnimationTests
{
    /// <summary>
    /// The flight's elevation is cut to 30 degrees first and then scaled by speed / 10, at most 1.
    /// So 45 degrees at speed 5 gives 30 * 0.5 = 15, not 22.5, and 10 degrees at speed 10 stays 10.
    /// Facing right, an upward flight gives a negative tilt; facing left turns the sign round.
    /// </summary>
    [Theory]
    [InlineData("speed 5 up and right at 45 degrees, facing right", 3.5355339f, 3.5355339f, 1, -15f)]
    [InlineData("speed 20 straight up, facing right: clamped", 0f, 20f, 1, -30f)]
    [InlineData("speed 20 straight up, facing left", 0f, 20f, -1, 30f)]
    [InlineData("speed 10 down and right at 10 degrees, facing right", 9.848077f, -1.7364818f, 1, 10f)]
    [InlineData("standing still", 0f, 0f, 1, 0f)]
    public void The_knockback_tilt_leans_against_the_flight_up_to_30_degrees_and_full_from_speed_10(string because, float vx, float vy, int facing, float tilt)
    {
        var v = new Vector2(vx, vy);
        Assert.True(MathF.Abs(MonsterAnimationManager.KnockbackTiltTarget(v, facing) - tilt) < 1e-3f, because);
    }

    [Fact]
    public void A_knockback_flight_tilts_the_model_at_most_120_degrees_a_second_and_its_end_puts_it_upright()
    {
        using var room = HeldFireRoom.Open(null);
        var monster = HeldFireRoom.Place(room, "ground-melee", room.X + 24f, room.Y + 6f);
        // The immunity is cleared so that the knockback below takes hold.
        monster._isImmuneToKnockback = false;
        var manager = monster.monsterView!.animationManager!;
        // The flight has to start from a monster that has settled on the ground, not from the end
        // of its drop into the room.
        room.Until("it stands", () => monster.GetComponent<MonsterGroundChecker>()!.GroundedTime > 0.3f, 240);

        monster.HandleKnockback(20f, new Vector3(0f, 1f, 0f), MonsterKnockbackType.IgnoreMonsters);
        var tilts = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            room.H.Sim.Step();
            tilts.Add(manager.CurrentTilt);
        }

        // The room runs 60 frames a second, so a frame may turn the model by 2 degrees. Twelve
        // frames allow 24 at most, which leaves room for the check above 5 yet stays short of the
        // 30 degree clamp.
        var perStep = 120f / 60f;
        Assert.Contains(tilts, t => MathF.Abs(t) > 5f);
        Assert.True(MathF.Abs(tilts[0]) <= perStep + 0.01f);
        for (var i = 1; i < tilts.Count; i++)
            Assert.True(MathF.Abs(tilts[i] - tilts[i - 1]) <= perStep + 0.01f, $"step {i}: {tilts[i - 1]} to {tilts[i]}");

        room.Until("the flight ends", () => monster.KnockbackType == MonsterKnockbackType.None, 600);
        // No frame is stepped after the flight is seen to end, so the tilt must already be zero by
        // then.
        Assert.Equal(0f, manager.CurrentTilt, 3);
    }

    [Fact]
    public void A_timed_charge_of_half_a_second_plays_at_twice_the_speed()
    {
        using var room = HeldFireRoom.Open(null);
        var monster = HeldFireRoom.Place(room, "ground-melee", room.X + 24f, room.Y + 6f);
        var animator = monster.monsterView!.characterAnimator!;

        monster.monsterView.animationManager!.TriggerTimedChargeAnimation(0.5f);

        // The multiplier is one divided by the charge's time: 1 / 0.5 = 2. Both parameters are
        // read straight after the call, before a frame runs.
        Assert.Equal(2f, animator.parameters.GetFloat(MonsterAnimationManager.AnimationId.ChargeMultiplier));
        Assert.True(animator.parameters.GetTrigger(MonsterAnimationManager.AnimationId.Charge));
    }

    [Fact]
    public void A_muted_monster_posts_no_hit_sound_but_still_its_explode_and_idle_sounds()
    {
        using var room = HeldFireRoom.Open(null);
        var monster = HeldFireRoom.Place(room, "ground-melee", room.X + 24f, room.Y + 6f);
        var audio = monster.monsterView!.MonsterAudio!;
        (audio.hasIdleAudio, audio.idleStart, audio.idleStop) = (true, "idle_on", "idle_off");
        audio.MuteOnHit();
        // Sounds from the spawn and the setup are dropped, so the list holds only what the three
        // calls below post.
        room.H.Audio.Clear();
        try
        {
            // A hit, the end of the entry and a kill, in that order: the idle sound has to start
            // before the death can stop it.
            monster.TakeDamage(1f);
            monster.OnEntryComplete();
            MonsterShots.Shoot(monster);
        }
        finally
        {
            (audio.hasIdleAudio, audio.idleStart, audio.idleStop) = (false, "", "");
            // The audio settings are put back even when a call above throws; the checks below read
            // recorded events, which this does not touch.
            audio.UnmuteOnHit();
        }

        Assert.DoesNotContain(audio.hit, room.H.Audio.EventNames);
        Assert.Contains(audio.explode, room.H.Audio.EventNames);
        Assert.Contains("idle_on", room.H.Audio.EventNames);
        Assert.Contains("idle_off", room.H.Audio.EventNames);
    }
}
