/*
 * Exercises a live monster in a RoomRig, which supplies the spawner, the registry and recorders
 * for sound, loot and view impulses. Monsters are spawned from the rig's melee or flying entry and
 * then scaled, hit or killed, and the tests read hit points, blackboard values and knockbacks
 * afterwards. Apply at the end turns a Hit value into the matching call on the monster, so the
 * theories can run the same checks over different kinds of hit. A dead monster goes back to its
 * pool, and several tests rest on that reuse.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Physics;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.run.monsters;

/// <summary>The live monster: its spawn, placement, difficulty, every kind of hit and its one death.</summary>
public class MonsterActorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monsters_view_holds_its_own_parts_and_a_flyer_has_no_ground_probe(bool flying)
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(flying ? rig.Flying : rig.Melee)!;
        var view = monster.MonsterView!;
        // Same rather than Equal: the view must point at this monster's own components.
        Assert.Same(monster, view.MonsterActorFacade);
        Assert.Same(monster.Body2D, view.Body2D);
        Assert.Same(monster.BulletCollider, view.ActorCollider);
        Assert.Same(monster.WorldCollider, view.WorldCollider);
        Assert.Same(monster.view, view.ShapeView);
        Assert.IsType<EnemyHitEffectController>(view.EnemyHitEffectController);
        Assert.Equal(flying, view.MonsterGroundChecker is null);
    }

    [Fact]
    public void A_spawn_activates_the_monster_and_runs_its_spawn_hook_before_the_caller_places_it()
    {
        var rig = new RoomRig();
        var seen = new List<string>();
        // Runs inside Spawn, so the recorded text shows that the object is already active when the
        // registry announces it.
        rig.Registry.onItemAdded += m => seen.Add($"registry active={m.SceneObject.ActiveSelf}");
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        Assert.Equal(["registry active=True"], seen);
        Assert.Equal(100f, monster.hp);
        Assert.False(monster.isEntryComplete);
        // One spawn restarts the behaviour tree once.
        Assert.Equal(1, monster.behaviourTreeOwner!.RestartCount);
        Assert.Same(rig.Combat.View, monster.Blackboard!.Get<IPlayerView>("playerView"));
        Assert.Equal("Pool blob", monster.Transform.Parent?.SceneObject.Name ?? "Pool blob");
    }

    [Fact]
    public void Snapping_puts_a_position_monster_one_and_a_half_below_and_a_collider_monster_on_its_feet()
    {
        var rig = new RoomRig();
        var spawn = rig.Runtime.CreateObject("Spawn");
        spawn.Transform.Position = new Vector3(10f, 6f, 0f);
        var bat = rig.Spawner.Spawn(rig.Flying)!;
        bat.SnapToSpawnPosition(spawn.Transform);
        // The flyer is placed by position alone: 6 less 1.5 gives 4.5.
        Assert.Equal(new Vector3(10f, 4.5f, 0f), bat.Transform.Position);
        var blob = rig.Spawner.Spawn(rig.Melee)!;
        blob.SnapToSpawnPosition(spawn.Transform);
        rig.Sim.Step();
        // For the melee monster the lower edge of the world collider lands on the spawn height, to
        // two decimals.
        Assert.Equal(6f, blob.WorldCollider!.Bounds.Min.Y, 2);
    }

    /// <summary>
    /// The baseline is 145 hit points, 20 for both damages and a cooldown of 4. The last row gives
    /// 145 × 2 = 290, 20 × 0.5 = 10, 20 × 2 = 40 and 4 × 0.25 = 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 145f, 20f, 20f, 4f)]
    [InlineData(1.5f, 1f, 1f, 1f, 217.5f, 20f, 20f, 4f)]
    [InlineData(2f, 0.5f, 2f, 0.25f, 290f, 10f, 40f, 1f)]
    public void Difficulty_scales_hit_points_damages_and_the_attack_cooldown_from_the_baseline(
        float hpMod, float meleeMod, float rangedMod, float cooldownMod, float hp, float melee, float ranged, float cooldown)
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        Assert.Equal(100f, monster.GetMaxHitPoints());
        // Hurt first, so the later check shows that applying a difficulty also fills the hit
        // points to the new maximum.
        monster.TakeDamage(30f);
        monster.ApplyDifficulty(new MonsterDifficultyModifier { hp = hpMod, meleeDamage = meleeMod, rangedDamage = rangedMod, fireCooldown = cooldownMod, globalFireCooldown = 3f });
        Assert.Equal(hp, monster.GetMaxHitPoints(), 3);
        Assert.Equal(hp, monster.hp, 3);
        Assert.Equal(melee, monster.GetMeleeDamage(), 3);
        Assert.Equal(ranged, monster.GetRangedDamage(), 3);
        Assert.Equal(cooldown, monster.Blackboard!.Get<float>("myAttackCooldownTime"), 3);
        // The squad cooldown is written only to a blackboard that already has the variable. Once
        // it is set, the modifier 3 gives 6, from a baseline of 2.
        Assert.False(monster.Blackboard.HasVariable("squadCooldownTime"));
        monster.Blackboard.Set("squadCooldownTime", 0f);
        monster.ApplyDifficulty(new MonsterDifficultyModifier { globalFireCooldown = 3f });
        Assert.Equal(6f, monster.Blackboard.Get<float>("squadCooldownTime"), 3);
    }

    [Fact]
    public void A_room_built_at_one_point_two_from_an_asset_doubling_hit_points_gives_348()
    {
        var setting = new DifficultySetting { name = "d" };
        setting.monsterSettings.modifiers.hp = 2f;
        setting.monsterSettings.modifiers.fireCooldown = 3f;
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        var difficulty = new RuntimeDifficulty(setting, 1.2f);
        monster.ApplyDifficulty(difficulty.MonsterModifiers);
        // The asset's factor and the room's multiply over the baseline: 145 × 2 × 1.2 = 348.
        Assert.Equal(348f, monster.GetMaxHitPoints(), 3);
        // The asset's fire cooldown of 3 does not carry over: the runtime modifier is 1, so the
        // attack cooldown stays at 4.
        Assert.Equal(1f, difficulty.MonsterModifiers.fireCooldown);
        Assert.Equal(4f, monster.Blackboard!.Get<float>("myAttackCooldownTime"));
    }

    [Fact]
    public void Porting_the_absolute_form_gives_modifiers_of_the_baseline_once()
    {
        var settings = new MonsterDifficultySettings();
        var log = new Engine.Diagnostics.Log();
        settings.Port("old", log);
        var m = settings.modifiers;
        // The hit point modifier is a share of the baseline: 100 / 145 is 0.6897 to four places.
        Assert.Equal([0.5f, 1f, 0.25f, 0.5f, 2f, 0.6897f], new[] { m.meleeDamage, m.rangedDamage, m.fireCooldown, m.globalFireCooldown, m.splashDamage, MathF.Round(m.hp, 4) });
        // A second port would turn 1000 into about 6.9; the unchanged modifier and the single log
        // line show that it does nothing.
        settings.hp = 1000f;
        settings.Port("old", log);
        Assert.Equal(0.6897f, MathF.Round(m.hp, 4));
        Assert.Single(log.Lines, l => l.Text == "Ported old");
    }

    [Fact]
    public void A_killing_bullet_through_the_damage_manager_runs_the_death_in_order_and_queues_no_knockback()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        var order = new List<string>();
        // Captures the state at the moment of the kill: loot, sound and impulse are already done,
        // while the monster is still in the registry.
        monster._onKilled += m => order.Add($"killed loot={rig.Loot.LootingKills} explode={rig.Audio.EventNames.Contains("monster_explode")} impulses={rig.Combat.View.Impulses} listed={rig.Registry.Items.Contains(m)}");
        rig.Registry.onItemRemoved += _ => order.Add("registry removed");
        // 1000 damage against 100 hit points is certain to kill, and the knockback of 9 makes an
        // empty queue meaningful.
        var bullet = new StandInBullet(rig.Runtime.CreateObject("Bullet")) { damage = 1000f, knockback = 9f };
        rig.Combat.Damage.HandlePlayerBulletCollidedWithMonster(bullet, monster, monster.BulletCollider);
        Assert.Equal(["killed loot=1 explode=True impulses=1 listed=True", "registry removed"], order);
        Assert.True(monster.IsDespawned);
        Assert.False(monster.IsSpawned);
        Assert.Empty(monster.MonsterKnockbacks);
        Assert.False(monster.Blackboard!.Get<bool>("wasHit"));
        Assert.Equal(-1f, monster.Blackboard.Get<float>("movementDirection"));
        Assert.False(monster.SceneObject.ActiveSelf);
    }

    [Fact]
    public void No_kill_subscriber_survives_a_despawn()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        var kills = 0;
        monster._onKilled += _ => kills++;
        // The first death sends the monster back to the pool with this test's handler still
        // attached.
        RoomRig.Shoot(monster);
        var again = rig.Spawner.Spawn(rig.Melee)!;
        // The pool hands out the same instance, so a handler left on it would count the second
        // kill as well.
        Assert.Same(monster, again);
        RoomRig.Shoot(again);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void An_instant_kill_takes_the_monster_to_zero_without_the_hit_reactions()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        // Only 5 damage against 100 hit points: the flags, not the amount, bring the monster to
        // zero.
        var damage = new Damage(5f, 1f, 0f, 5f, true, true, false, false, 0f, 5f, 0f);
        monster.OnBulletHit(new BulletHitData(damage, monster, null, null, null, default, default));
        Assert.Equal(0f, monster.hp);
        Assert.True(monster.IsDespawned);
        Assert.DoesNotContain("monster_hit", rig.Audio.EventNames);
        // The variable may never have been written, so its existence is checked before its value.
        Assert.False(monster.Blackboard!.HasVariable("wasHit") && monster.Blackboard.Get<bool>("wasHit"));
    }

    /// <summary>
    /// Names the ways a monster can be hit; Apply holds the call for each.
    /// </summary>
    public enum Hit
    {
        Bullet,
        Plasma,
        Splash,
        Shock,
        Tick,
        KnockedBack,
        MonsterCollision,
        TileCollision,
        Aoe,
    }

    /// <summary>
    /// Most rows take 40 from 100 and leave 60. The two collision hits ignore the amount and take 5
    /// and 2 of their own, and the area push costs no hit points.
    /// </summary>
    [Theory]
    [InlineData(Hit.Bullet, 40f, 60f, true, 1)]
    [InlineData(Hit.Plasma, 40f, 60f, true, 0)]
    [InlineData(Hit.Splash, 40f, 60f, true, 0)]
    [InlineData(Hit.Shock, 40f, 60f, true, 0)]
    [InlineData(Hit.Tick, 40f, 60f, false, 0)]
    [InlineData(Hit.KnockedBack, 40f, 60f, true, 1)]
    [InlineData(Hit.MonsterCollision, 0f, 95f, true, 0)]
    [InlineData(Hit.TileCollision, 0f, 98f, true, 0)]
    [InlineData(Hit.Aoe, 40f, 100f, false, 1)]
    public void Every_kind_of_hit_changes_hit_points_sound_and_knockbacks_as_its_entry_says(Hit hit, float amount, float hpAfter, bool sound, int knockbacks)
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        Apply(rig, monster, hit, amount);
        Assert.Equal(hpAfter, monster.hp, 3);
        Assert.Equal(sound, rig.Audio.EventNames.Contains("monster_hit"));
        Assert.Equal(knockbacks, monster.MonsterKnockbacks.Count);
        // The area push alone leaves the hit effect dark; a damage-over-time tick is silent but
        // still lights it.
        Assert.Equal(hit != Hit.Aoe, ((EnemyHitEffectController)monster.MonsterView!.EnemyHitEffectController!).hitEffectStrength > 0f);
    }

    [Theory]
    [InlineData(Hit.Bullet, false)]
    [InlineData(Hit.Splash, false)]
    [InlineData(Hit.Plasma, true)]
    [InlineData(Hit.Shock, true)]
    [InlineData(Hit.Tick, true)]
    public void Bullet_and_splash_hits_on_a_dead_monster_are_dropped_and_the_others_report_death_once(Hit hit, bool reaches)
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        var kills = 0;
        monster._onKilled += _ => kills++;
        // Hit points are set directly, so the monster is at zero but its death has not run yet.
        monster.hp = 0f;
        // Clears earlier sounds, so an explosion counted below comes from the hits applied here.
        rig.Audio.Clear();
        Apply(rig, monster, hit, 10f);
        Assert.Equal(reaches ? 1 : 0, kills);
        // The repeat shows that a death already reported is not reported again.
        Apply(rig, monster, hit, 10f);
        Assert.Equal(reaches ? 1 : 0, kills);
        Assert.Equal(reaches ? 1 : 0, rig.Audio.EventNames.Count(n => n == "monster_explode"));
    }

    [Fact]
    public void A_second_shock_within_a_tenth_of_a_second_is_refused_and_melee_hits_are_not_supported()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        Assert.True(monster.CanReceiveShockDamage());
        monster.OnReceivedShockDamage(1f, Vector3.Zero);
        Assert.False(monster.CanReceiveShockDamage());
        // Four steps are enough to get past the refusal time.
        rig.Sim.Step(4);
        Assert.True(monster.CanReceiveShockDamage());
        Assert.Throws<NotImplementedException>(() => monster.OnMeleeHit(default));
        // A facade that was never spawned has no entry to name, so it answers "None".
        Assert.Equal("None", new MonsterActorFacade().MonsterIdName);
        Assert.Equal("blob", monster.MonsterIdName);
    }

    [Fact]
    public void Bullet_hits_do_nothing_while_the_hero_is_knocked_out()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        // Set before the hit: the same bullet would otherwise take 50.
        rig.Combat.Hero.IsKnockedOut = true;
        Apply(rig, monster, Hit.Bullet, 50f);
        Assert.Equal(100f, monster.hp);
    }

    /// <summary>
    /// Calls the monster's hit methods directly, without the damage manager. What the amount means
    /// depends on the hit: damage for most, the strength of the push for Aoe, and nothing for the
    /// two collisions.
    /// </summary>
    private static void Apply(RoomRig rig, MonsterActorFacade monster, Hit hit, float amount)
    {
        var damage = new Damage(amount, 1f, 0f, amount, false, false, false, false, 0f, amount, 5f);
        var contact = new ContactInfo(monster.targetPosition, Vector3.UnitX);
        switch (hit)
        {
            case Hit.Bullet:
                monster.OnBulletHit(new BulletHitData(damage, monster, null, null, null, contact, default));
                break;
            case Hit.Plasma:
                monster.OnPlasmaLanceHit(new DamageManager.PlasmaLanceHitData(damage, contact));
                break;
            case Hit.Splash:
                monster.OnSplashDamageHit(new DamageManager.SplashHitData(Vector3.Zero, contact, damage, monster));
                break;
            case Hit.Shock:
                monster.OnReceivedShockDamage(amount, Vector3.Zero);
                break;
            case Hit.Tick:
                monster.OnReceivedDamageOverTimeTick(amount, rig.Combat.FireSettings);
                break;
            case Hit.KnockedBack:
                // This hit needs a second monster in motion, so a flyer is spawned and given a
                // velocity of 3 to the right.
                var other = rig.Spawner.Spawn(rig.Flying)!;
                other.Body2D!.Velocity = new Vector2(3f, 0f);
                monster.OnKnockedBackMonsterHit(new MonsterHitByKnockedBackMonsterHitData(other, monster, contact, damage));
                break;
            case Hit.MonsterCollision:
                monster.OnMonsterCollisionDamage(Vector2.UnitX);
                break;
            case Hit.TileCollision:
                monster.OnTileCollisionDamage(Vector2.UnitX);
                break;
            case Hit.Aoe:
                monster.OnAoeKnockback(Vector3.UnitX, amount);
                break;
        }
    }
}
