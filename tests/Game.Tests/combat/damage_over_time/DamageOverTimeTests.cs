/*
 * Follows damage over time from being applied to its last tick. The damage manager applies a kind
 * to an actor, the dot manager keeps one element per actor and kind and sends its ticks back
 * through the damage manager, and a visual lives as long as the element. Tests either step the
 * world, where rhythm matters, or call ManualUpdate with one long time step, where only the number
 * of ticks does.
 */
using _Wickerby.Scripts.Core;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.damage_over_time;

public class DamageOverTimeTests
{
    // Steps the rig's frames (1/32 s; the container ticks the damage manager) and notes the time of each tick the monster took.
    private static List<float> TickTimes(CombatRig rig, StandInActor monster, float seconds, Action<float>? during = null)
    {
        var times = new List<float>();
        // A frame of 1/32 s adds up without rounding in a float, which is why the tests can
        // compare times such as 1.25 exactly.
        for (var t = 0f; t < seconds; t += rig.World.Sim.FrameTime)
        {
            var before = monster.Ticks.Count;
            rig.World.Sim.Step();
            var now = t + rig.World.Sim.FrameTime;
            // Several ticks in one frame give the same time several times over, so none is lost
            // from the list.
            times.AddRange(Enumerable.Repeat(now, monster.Ticks.Count - before));
            // Runs after the step, so whatever it applies first counts in the following frame.
            during?.Invoke(now);
        }

        return times;
    }

    [Fact]
    public void Two_ticks_a_second_three_times_tick_at_half_second_steps_and_end_with_their_visual()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);
        Assert.NotNull(rig.Gfx.GetGfx(monster, rig.Fire));

        var texts = new HashSet<(string, string)>();
        // Texts are gathered every frame because they do not stay on show; the set folds repeats
        // into one entry.
        var times = TickTimes(rig, monster, 2f, _ => texts.UnionWith(rig.LiveTexts().Select(t => (t.Kind, t.Text))));

        Assert.Equal([0.5f, 1f, 1.5f], times);
        Assert.Equal([("Fire Text", "4")], texts);
        Assert.Equal([4f, 4f, 4f], monster.Ticks);
        Assert.Null(rig.DotManager.GetElement(monster, rig.Fire));
        Assert.Null(rig.Gfx.GetGfx(monster, rig.Fire));
    }

    [Fact]
    public void Applying_again_adds_ticks_at_the_unchanged_rhythm()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        monster.maxHp = monster.hp = 1000f;
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);

        var times = TickTimes(rig, monster, 4f, now =>
        {
            // Falls between the ticks at 1 and 1.5 s. A restarted rhythm would tick next at 1.75
            // s; instead the three new ticks are added to the three old ones.
            if (now == 1.25f)
                rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);
        });

        Assert.Equal([0.5f, 1f, 1.5f, 2f, 2.5f, 3f], times);
    }

    [Fact]
    public void A_long_frame_never_ticks_past_the_maximum()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);

        // Ten seconds at two ticks a second would make 20 ticks, but the element stops at its
        // three.
        rig.DotManager.ManualUpdate(rig.Damage, 10f);

        Assert.Equal(3, monster.Ticks.Count);
        Assert.Equal(0, rig.DotManager.ActiveActorCount);
    }

    [Fact]
    public void Until_the_target_dies_ticks_until_no_hit_points_are_left_and_kinds_run_side_by_side()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        monster.hp = 5f;
        var bullet = rig.NewBullet();
        // The hit itself must cost nothing, so that the 5 hit points are left for the ticks: 5 - 4
        // = 1, which the poison then takes.
        bullet.damage = 0f;
        bullet.pierces = true;
        bullet.dots = [rig.Poison, rig.Fire];
        rig.Damage.HandlePlayerBulletCollidedWithMonster(bullet, monster, null);
        Assert.NotNull(rig.DotManager.GetElement(monster, rig.Poison));
        Assert.NotNull(rig.DotManager.GetElement(monster, rig.Fire));

        // Six seconds reach well past fire's third tick at 1.5 s, which must not come, since the
        // target is dead by then.
        TickTimes(rig, monster, 6f);

        // Fire 4 at 0.5 s; at 1 s poison 1.5 kills and fire's second tick of that frame still lands.
        Assert.Equal(0f, monster.hp);
        Assert.Equal([4f, 1.5f, 4f], monster.Ticks);
        Assert.Equal(0, rig.DotManager.ActiveActorCount);
        Assert.Null(rig.Gfx.GetGfx(monster, rig.Fire));
    }

    [Fact]
    public void Nothing_ticks_while_the_hero_has_no_hit_points_and_a_kind_without_settings_is_not_applied()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, new _Wickerby.Scripts.Id.DamageOverTimeId { name = "unknown" });
        // Set only after the burn was applied, as the test is about ticking and not about
        // applying.
        rig.Hero.hp = 0f;

        rig.DotManager.ManualUpdate(rig.Damage, 5f);

        Assert.Empty(monster.Ticks);
        // The burn is held back, not dropped: the actor is still listed.
        Assert.Equal(1, rig.DotManager.ActiveActorCount);
    }

    [Fact]
    public void A_despawned_actor_starts_its_next_life_without_the_burn()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);

        rig.Damage.OnMonsterKilled(monster, rig.View);
        rig.DotManager.ManualUpdate(rig.Damage, 5f);

        Assert.Empty(monster.Ticks);
        Assert.Null(rig.Gfx.GetGfx(monster, rig.Fire));
        Assert.Equal(0, rig.DotManager.ActiveActorCount);
    }

    [Fact]
    public void A_monster_killed_by_its_own_tick_leaves_the_walk_intact_and_its_burn_ends()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        monster.hp = 4f;
        var other = rig.NewMonster("Other");
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);
        rig.Damage.HandleAreaOfEffectDamageOverTime(other, rig.Hero, rig.Fire);
        // The report arrives in the middle of ManualUpdate and removes the monster's element while
        // the elements are being walked. The second monster must still get its tick in the same
        // update.
        monster.Died = () => rig.Damage.OnMonsterKilled(monster, rig.View);

        rig.DotManager.ManualUpdate(rig.Damage, 0.5f);

        Assert.Equal(0f, monster.hp);
        Assert.Null(rig.DotManager.GetElement(monster, rig.Fire));
        Assert.Equal([4f], other.Ticks);
        Assert.NotNull(rig.DotManager.GetElement(other, rig.Fire));
    }
}
