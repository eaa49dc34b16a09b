/*
 * Hits the hero through its own entry points and reads back hit points, stored knockbacks, body
 * velocity, ghost mode and the room's event list. Calls such as a melee hit change the hero at
 * once, while velocity from knockbacks, fading and timers move only when the simulation steps, so
 * the number of steps between a call and its assertion is part of each test. The tests fall into
 * knockback, the reasons to refuse damage, perks, and the throw that follows a lethal hit.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.movement;

/// <summary>The hero's side of hits, in the room test with frames of 1/32 s so that sums are exact.</summary>
public class HeroHitTests
{
    /// <summary>
    /// A power of two has an exact float value, so products such as 2.5 / 32 = 0.078125 carry no
    /// rounding and whole lists can be compared without a tolerance.
    /// </summary>
    private const float Frame = 1f / 32f;

    private static HeroRoom Room()
    {
        var room = new HeroRoom();
        // Set before the first step, so that no frame of another length runs.
        room.H.Sim.FrameTime = Frame;
        room.H.Sim.Step();
        return room;
    }

    /// <summary>
    /// The hero is passed in both actor places, which puts the attacker where the hero stands. The
    /// contact direction is +X; tests that need another replace contactInfo with a with-expression.
    /// </summary>
    private static MeleeHitData Melee(PlayerMovementController hero, float damage, bool dodged = false) =>
        new(new Damage { finalDamage = damage, isDodged = dodged }, hero, hero, null, new ContactInfo(hero.targetPosition, Vector3.UnitX));

    [Fact]
    public void A_knockback_loses_its_strength_frame_by_frame_and_its_last_frame_pushes_slightly_back()
    {
        using var room = Room();
        room.Pmc.AddKnockback(new Vector3(35f, 0f, 0f), 2.5f, PlayerMovementController.KnockbackType.EnemyHitPlayer);
        var seen = new List<float>();
        // Thirteen frames use up the knockback and the fourteenth shows the velocity back at 0.
        for (var n = 1; n <= 14; n++)
        {
            room.H.Sim.Step();
            seen.Add(room.View.Rigidbody.Velocity.X);
        }

        // t after frame n is 1 - n * 2.5 / 32; frame 13 gives -1/64 and drops the knockback.
        var expected = Enumerable.Range(1, 13).Select(n => 35f * (1f - (n * 2.5f / 32f))).Append(0f).ToList();
        // The first value is 35 · 0.921875 = 32.265625 and the thirteenth 35 · (-1/64) =
        // -0.546875. The overshoot is not clamped to 0, and clamping it would fail here.
        Assert.Equal(expected, seen);
        Assert.Empty(room.Pmc.Knockbacks);
    }

    [Theory]
    [InlineData("melee", -17.5f, 22.5f)]
    [InlineData("splash", 52.5f, 67.5f)]
    public void A_surviving_hit_knocks_the_hero_away_from_its_source_and_starts_ghost_mode(string kind, float horizontal, float vertical)
    {
        // The melee attacker stands where the hero stands, so the hero is not right of it: pushed left.
        // The splash goes off a unit to the hero's left: pushed right, three times as hard.
        using var room = Room();
        var hero = room.Pmc;
        var max = hero.GetMaxHitPoints();
        if (kind == "melee")
            hero.OnMeleeHit(Melee(hero, 10f));
        else
            hero.OnSplashDamageHit(new DamageManager.SplashHitData(hero.targetPosition - Vector3.UnitX, default, new Damage { finalDamage = 10f }, hero));

        Assert.Equal(max - 10f, hero.hp);
        // Filtering and then comparing with a one-element list demands exactly one hit event, not
        // just at least one.
        Assert.Equal(["hit"], room.Events.Where(e => e == "hit"));
        Assert.True(hero.IsInGhostMode);
        Assert.False(hero.CanReceiveDamage());
        var pushes = hero.Knockbacks.Select(k => (k.velocity.X, k.velocity.Y, k.decaySpeed)).ToList();
        // The push is stored as two knockbacks with separate decay, sideways first. At 1/32 s a
        // frame the upward one, at 5.5, runs out on frame 6 and the sideways one, at 2.5, on frame
        // 13.
        Assert.Equal([(horizontal, 0f, 2.5f), (0f, vertical, 5.5f)], pushes);
    }

    [Fact]
    public void A_dodged_hit_changes_nothing()
    {
        using var room = Room();
        var hero = room.Pmc;
        var hp = hero.hp;
        hero.OnMeleeHit(Melee(hero, 50f, dodged: true));
        Assert.Equal(hp, hero.hp);
        Assert.DoesNotContain("hit", room.Events);
        Assert.Empty(hero.Knockbacks);
        Assert.False(hero.IsInGhostMode);
        // A dodge must not use up the frame's one hit either, so the hero can still be hurt
        // straight after it.
        Assert.True(hero.CanReceiveDamage());
    }

    [Fact]
    public void Ghost_mode_lasts_one_and_a_half_seconds_of_game_time()
    {
        using var room = Room();
        var hero = room.Pmc;
        hero.OnMeleeHit(Melee(hero, 1f));
        // At 32 frames a second 1.5 s is 48 frames: still on after 47, off after one more.
        room.H.Sim.Step(47);
        Assert.True(hero.IsInGhostMode);
        room.H.Sim.Step();
        Assert.False(hero.IsInGhostMode);
        Assert.Same(hero.regularMaterial, room.View.Rigidbody.Material);

        room.H.Runtime.Time.TimeScale = 0.5f;
        room.H.Sim.Step();
        hero.ActivateGhostMode();
        // At half speed a frame adds only 1/64 s of game time, so the same 1.5 s takes 96 frames.
        room.H.Sim.Step(95);
        Assert.True(hero.IsInGhostMode);
        room.H.Sim.Step();
        Assert.False(hero.IsInGhostMode);
    }

    [Fact]
    public void The_hero_refuses_hits_while_hit_this_frame_protected_at_a_room_s_end_or_in_ghost_mode()
    {
        using var room = Room();
        var hero = room.Pmc;
        Assert.True(hero.CanReceiveDamage());
        // Taken directly, damage starts no ghost mode, so this refusal ends with the next step.
        // Each reason below is lifted before the following one is tried.
        hero.TakeDamage(1f);
        Assert.False(hero.CanReceiveDamage());
        room.H.Sim.Step();
        Assert.True(hero.CanReceiveDamage());
        hero.GrantEndOfLevelImmunity();
        Assert.False(hero.CanReceiveDamage());
        hero.RevokeEndOfLevelImmunity();
        hero.SetMonsterAndBulletCollisionsEnabled(false);
        Assert.False(hero.CanReceiveDamage());
        hero.SetMonsterAndBulletCollisionsEnabled(true);
        // True again only if the end-of-level immunity was really revoked as well, which the check
        // before could not show.
        Assert.True(hero.CanReceiveDamage());
        Assert.True(hero.IsImmuneToHeadShots());
        // The exception is the expected behaviour here, so giving the hero damage over time means
        // changing this line too.
        Assert.Throws<NotImplementedException>(() => hero.OnReceivedDamageOverTimeTick(1f, new DamageOverTimeSettings()));
    }

    [Fact]
    public void Revive_does_nothing_to_a_living_hero_and_a_second_lethal_hit_only_throws_the_hero_again()
    {
        using var room = Room();
        var hero = room.Pmc;
        hero.Revive();
        Assert.DoesNotContain("revived", room.Events);

        hero.OnMeleeHit(Melee(hero, 10_000f));
        room.H.Sim.Step(3);
        // Points the other way from the first hit. The exact (-18, 25) below shows that the throw
        // replaces the velocity left from the first one and does not add to it.
        hero.OnMeleeHit(Melee(hero, 10_000f) with { contactInfo = new ContactInfo(hero.targetPosition, -Vector3.UnitX) });
        Assert.Equal(new Vector2(-18f, 25f), room.View.Rigidbody.Velocity);
        Assert.Equal(["knocked out"], room.Events.Where(e => e == "knocked out"));
        Assert.True(room.View.levelCollisionController.knockedOutCollider.Enabled);
        Assert.False(room.View.levelCollisionController.aliveCollider.Enabled);
    }

    [Fact]
    public void A_maximum_hit_point_perk_heals_the_hero_by_its_rise_and_any_perk_refills_the_clip()
    {
        using var room = Room();
        var hero = room.Pmc;
        var perks = room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>();
        // Hit points are lowered and the clip left at 5 first, so that both the heal and the
        // refill have something to change.
        hero.TakeDamage(30f);
        hero.Blackboard.InstantlySetCurrentBulletsInClip(5);
        var refreshes = room.View.uiAmmo!.RefreshAmmoTextCount;
        var before = hero.GetMaxHitPoints();
        var hp = hero.hp;
        perks.AddPerkAndNotify(room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("vitality-boost"), _Wickerby.Scripts.Core.Perks.PerkRewardLocation.PerkLevelUp);
        var rise = hero.GetMaxHitPoints() - before;
        // Without this, a perk that raised nothing would pass the next check with no healing at
        // all.
        Assert.True(rise > 0f);
        Assert.Equal(hp + rise, hero.hp, 3);

        // Every perk gained refills the clip to the new clip size and refreshes the ammo counter.
        Assert.Equal(hero.GetClipSize(), hero.GetCurrentAmmo());
        Assert.Equal(refreshes + 1, room.View.uiAmmo.RefreshAmmoTextCount);
    }

    [Theory]
    [InlineData(-0.5f, -18f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 18f)]
    public void A_lethal_hit_throws_the_hero_up_and_by_the_sign_of_its_contact_direction(float directionX, float expectedX)
    {
        using var room = Room();
        var hero = room.Pmc;
        // Only the sign of X counts: -0.5 and 2 give the full 18 either way, and 0 gives a throw
        // straight up. The Y of the direction is 1 in each row and does not scale the 25.
        hero.OnMeleeHit(Melee(hero, 10_000f) with { contactInfo = new ContactInfo(hero.targetPosition, new Vector3(directionX, 1f, 0f)) });
        Assert.Equal(new Vector2(expectedX, 25f), room.View.Rigidbody.Velocity);
    }

    [Fact]
    public void A_knocked_out_hero_flies_under_physics_alone_and_only_its_last_velocity_is_kept()
    {
        using var room = Room();
        var hero = room.Pmc;
        // A knockback and a held key both push right, against the throw to the left. If either
        // still acted on the knocked out hero, X would not stay at -18 after the step.
        hero.AddKnockback(new Vector3(30f, 0f, 0f), 1f, PlayerMovementController.KnockbackType.EnemyHitPlayer);
        hero.OnMeleeHit(Melee(hero, 10_000f) with { contactInfo = new ContactInfo(hero.targetPosition, -Vector3.UnitX) });
        room.Hold(Engine.Input.Key.Right);
        room.H.Sim.Step();
        var v = room.View.Rigidbody.Velocity;
        Assert.Equal(-18f, v.X, 3);
        Assert.True(v.Y < 25f, "gravity pulls the thrown hero down");
        Assert.Equal(v, hero.LastVelocity);
    }
}
