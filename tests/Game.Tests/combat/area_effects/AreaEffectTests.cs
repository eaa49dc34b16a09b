/*
 * Sets off area effects through the combat rig and checks which effects come alive, whom they
 * touch and when they end. Setting one off only starts it: damage and status arrive as the
 * simulation steps, so the tests place monsters, step, trigger, step again and then look. Spent
 * effects go back to a pool, so live ones are told apart by IsSpawned.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Perks;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.area_effects;

public class AreaEffectTests
{
    private static AbstractPerkProvider Death(DeathAreaOfEffectType type)
    {
        var provider = new DeathAreaOfEffectPerkProvider { name = "death-" + type };
        provider.perk.type = type;
        return provider;
    }

    /// <summary>
    /// Each row pairs the hero's death perks with the effects expected to be live. The puff comes
    /// even with no perks, and the Ice perk adds nothing to it.
    /// </summary>
    public static TheoryData<DeathAreaOfEffectType[], string[]> Deaths => new()
    {
        { [], ["Death Puff"] },
        { [DeathAreaOfEffectType.Poison, DeathAreaOfEffectType.Explosion], ["Death Puff", "Poison Cloud", "Explosion"] },
        { [DeathAreaOfEffectType.Ice], ["Death Puff"] },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_sets_off_the_default_effect_then_the_hero_s_death_perks(DeathAreaOfEffectType[] perks, string[] effects)
    {
        var rig = new CombatRig(r => r.HeroPerks.AddRange(perks.Select(Death)));

        rig.AreaEffects.HandleDeathFx(new Vector3(2f, 3f, 0f));

        // Both sides are sorted, so this compares which effects are live, duplicates included, and
        // not their order.
        Assert.Equal(effects.Order(), rig.LiveEffects().Order());
    }

    [Fact]
    public void A_reload_without_reload_perks_sets_off_nothing_and_with_one_only_its_type()
    {
        var bare = new CombatRig();
        bare.AreaEffects.HandleReloadFx(Vector3.Zero);
        Assert.Empty(bare.LiveEffects());

        var reload = new ReloadAreaOfEffectPerkProvider { name = "reload-shock" };
        reload.perk.type = DeathAreaOfEffectType.Shock;
        var rig = new CombatRig(r => r.HeroPerks.Add(reload));
        rig.AreaEffects.HandleReloadFx(Vector3.Zero);
        // The hero has no landing perk, so this call must add nothing to the one shock from the
        // reload.
        rig.AreaEffects.HandleLandedFx(Vector3.Zero);
        Assert.Equal(["Shock"], rig.LiveEffects());
    }

    [Fact]
    public void An_explosion_hurts_and_pushes_every_monster_in_reach_on_its_first_frame_only()
    {
        var rig = new CombatRig();
        var near = rig.NewSolidMonster("Near", 3f, 0f);
        // This monster is on another layer than the default and must be hurt all the same; the
        // block further down must stay active.
        var knocked = rig.NewSolidMonster("Knocked", 0f, 4f, layer: 19);
        var far = rig.NewSolidMonster("Far", 9f, 0f);
        var tile = rig.NewBlock("Tile", -2f, 0f, 1f, 1f, layer: 18);
        rig.World.Sim.Step();

        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Explosion, Vector3.Zero);
        // The call itself hurts nobody; the damage comes with the frames stepped next.
        Assert.Equal(100f, near.hp);
        rig.World.Sim.Step(5);

        // One hit takes 30 from 100. Were the blast to hurt on each of the five frames, 150 would
        // be lost.
        Assert.Equal(70f, near.hp);
        Assert.Equal(70f, knocked.hp);
        Assert.Equal(100f, far.hp);
        // Single also proves that there was just one push. It points from the blast's centre to
        // the monster, here along +X.
        Assert.Equal((Vector3.UnitX, 40f), near.Knockbacks.Single());
        Assert.Equal(2, rig.LiveTexts().Count(t => t.Text == "30"));
        Assert.True(tile.IsActiveAndEnabled);
    }

    [Fact]
    public void An_explosion_set_off_in_a_paused_game_waits_for_time_and_then_hurts_once()
    {
        var rig = new CombatRig();
        var near = rig.NewSolidMonster("Near", 3f, 0f);
        rig.World.Sim.Step();

        // With the time scale at 0 frames still step but no game time passes, so the blast must
        // neither hurt nor use up its one hit.
        rig.Runtime.Time.TimeScale = 0f;
        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Explosion, Vector3.Zero);
        rig.World.Sim.Step(5);
        Assert.Equal(100f, near.hp);

        rig.Runtime.Time.TimeScale = 1f;
        rig.World.Sim.Step();
        // Pausing again after the hit and then resuming shows that neither the paused frames nor
        // the restart bring a second one: 100 - 30 = 70.
        rig.Runtime.Time.TimeScale = 0f;
        rig.World.Sim.Step(5);
        rig.Runtime.Time.TimeScale = 1f;
        rig.World.Sim.Step(5);
        Assert.Equal(70f, near.hp);
    }

    [Fact]
    public void An_effect_returns_to_its_pool_when_its_burst_ends_or_after_three_seconds_with_a_line()
    {
        var rig = new CombatRig();
        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Default, Vector3.Zero);
        rig.World.Sim.RunUntil("the puff is back in its pool", () => rig.LiveEffects().Count == 0, 40);

        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Default, Vector3.Zero);
        var effect = rig.Runtime.Scenes.KeepAliveScene.FindAll<DeathAreaOfEffectBehaviour>().Single(e => e.IsSpawned);
        // A looping burst does not end by itself, which leaves the time limit as the way back to
        // the pool. At 1/32 s a frame, the 200 frames allowed are 6.25 s, well past three seconds.
        effect.SceneObject.GetComponent<Engine.Effects.ParticleEffect>()!.Looping = true;
        rig.World.Sim.RunUntil("the stuck puff is disposed", () => !effect.IsSpawned, 200);

        Assert.Contains(rig.Runtime.Log.Lines, l => l.Text == effect.Name + DeathAreaOfEffectBehaviour.NotCleanedUpSuffix);
    }

    [Fact]
    public void A_poison_cloud_sets_its_kind_on_monsters_in_reach()
    {
        var rig = new CombatRig();
        var monster = rig.NewSolidMonster("Monster", 2f, 0f);
        rig.World.Sim.Step();

        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Poison, Vector3.Zero);
        rig.World.Sim.Step();

        Assert.NotNull(rig.DotManager.GetElement(monster, rig.Poison));
        // The cloud pushes the monster as well as poisoning it.
        Assert.Single(monster.Knockbacks);
    }

    [Fact]
    public void A_shock_hurts_living_monsters_that_take_shocks_and_draws_an_arc_to_each()
    {
        var rig = new CombatRig();
        // The shock expected below is 10 against this ranged damage of 20.
        rig.Hero.rangedDamage = 20f;
        var shocked = rig.NewSolidMonster("Shocked", 3f, 0f);
        var immune = rig.NewSolidMonster("Immune", -3f, 0f);
        immune.canReceiveShock = false;
        var dead = rig.NewSolidMonster("Dead", 0f, 3f);
        dead.hp = 0f;
        rig.World.Sim.Step();

        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Shock, Vector3.Zero);
        rig.World.Sim.Step();

        Assert.Equal([10f], shocked.Shocks);
        Assert.Empty(immune.Shocks);
        Assert.Empty(dead.Shocks);
        // Single fails on a second arc, so the immune and the dead monster must not get one.
        var arc = rig.Runtime.Scenes.KeepAliveScene.FindAll<ShockEffectArm>().Single(a => a.IsSpawned);
        Assert.Same(shocked, arc.Target);
        Assert.Equal(new Vector3(0f, 0f, -1f), arc.Points[0]);
        Assert.Equal(shocked.targetPosition + new Vector3(0f, 0f, -1f), arc.Points[^1]);
        // Eight frames of 1/32 s are 0.25 s, longer than the arc's 0.2 s.
        rig.World.Sim.Step(8);
        Assert.False(arc.IsSpawned);
    }
}
