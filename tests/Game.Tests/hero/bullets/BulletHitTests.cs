using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.bullets;

/// <summary>
/// Real hits in the room test: monsters placed in the room, the run's hero granted a perk, and the hero's
/// own gun aimed at the first monster and fired. The monsters are held in place (immune to being knocked
/// about) so that what each one loses is what the bullets dealt. The hero's tree is kept from firing.
/// </summary>
public class BulletHitTests
{
    private const float Damage = 12f;

    [Fact]
    public void A_piercing_bullet_passes_three_monsters_dealing_one_then_a_third_then_a_ninth_of_its_damage()
    {
        using var room = Room("run/piercing-shot");
        float floor = room.Y + 3f;
        var monsters = new[] { Place(room, "ground-ranged", room.X + 5f, floor), Place(room, "ground-ranged", room.X + 7f, floor), Place(room, "ground-ranged", room.X + 9f, floor) };
        Settle(room);
        var before = monsters.Select(m => m.hp).ToArray();

        var registry = room.Container.Resolve<PlayerBulletRegistry>();
        FireAt(room, monsters[1]);
        Assert.Equal(2, registry.Count);
        room.Until("both bullets of the double shot are gone", () => LiveBullets(room) == 0, 120);
        Assert.True(registry.IsEmpty);

        // The double shot: two bullets at 0.65 each, both through all three.
        var lost = monsters.Select((m, i) => before[i] - m.hp).ToArray();
        Assert.Equal(2f * 0.65f * Damage, lost[0], 3);
        Assert.Equal(0.33f, lost[1] / lost[0], 3);
        Assert.Equal(0.1089f, lost[2] / lost[0], 3);
    }

    [Fact]
    public void A_chain_shot_jumps_to_the_nearest_monster_ahead_at_most_its_chain_count_and_spares_the_one_it_starts_in()
    {
        using var room = Room("run/chain-shot");
        var perks = room.Container.Resolve<PerkManager>();
        Assert.Equal(2, perks.CalculateMaxChainShotCount());
        var y = Muzzle(room).Y;
        var x = room.X + 6f;

        // A line of bats climbing up and to the right, each next one within reach of where the bullet meets the last;
        // one straight above the first (90 degrees off course) and one just out of reach ahead are never chosen.
        var first = Place(room, "flying", x, y);
        var second = Place(room, "flying", x + 1.3f, y + 1.6f);
        var third = Place(room, "flying", x + 2.4f, y + 2.8f);
        var fourth = Place(room, "flying", x + 3.7f, y + 4.1f);
        var above = Place(room, "flying", x - 0.9f, y + 2.3f);
        var farAhead = Place(room, "flying", x + 4.1f, y - 0.2f);
        var all = new[] { first, second, third, fourth, above, farAhead };
        Settle(room);
        var before = all.Select(m => m.hp).ToArray();

        FireAt(room, first);
        room.Until("the shot and its chains are gone", () => LiveBullets(room) == 0, 120);

        var lost = all.Select((m, i) => before[i] - m.hp).ToArray();
        Assert.Equal(Damage, lost[0], 3);
        Assert.Equal(Damage * 0.3f, lost[1], 3);
        Assert.Equal(Damage * 0.09f, lost[2], 3);
        Assert.Equal([0f, 0f, 0f], lost[3..]);
        Assert.Equal(2, room.H.Audio.EventNames.Count(e => e == "Play_Chain_Shot"));
    }

    /// <summary>Candidates around a bullet inside the struck bat, flying right: (angle off course in degrees, distance).</summary>
    [Theory]
    [InlineData(0f, 2.5f, true)]
    [InlineData(70f, 2.5f, true)]
    [InlineData(-78f, 2.9f, true)]
    [InlineData(90f, 2.5f, false)]
    [InlineData(-120f, 2f, false)]
    [InlineData(0f, 3.2f, false)]
    public void A_chain_shot_takes_a_monster_only_within_three_units_and_eighty_degrees_of_the_bullet_s_course(float degrees, float distance, bool chains)
    {
        using var room = Room("run/chain-shot");
        var struck = Place(room, "flying", room.X + 6f, room.Y + 6f);
        float radians = degrees * MathF.PI / 180f;
        var candidate = Place(room, "flying", room.X + 6f + (distance * MathF.Cos(radians)), room.Y + 6f + (distance * MathF.Sin(radians)));
        Settle(room);
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(room.Container.Resolve<PerkManager>(), 1f, null, struck.targetPosition, Vector2.UnitX);
        var before = LiveBullets(room);

        room.Container.Resolve<_Wickerby.Scripts.Core.DamageManager>().HandlePlayerBulletCollidedWithMonster(bullet, struck, struck.BulletCollider);

        Assert.Equal(chains ? 1 : 0, bullet.ChainShotCount);
        Assert.Equal(chains ? before : before - 1, LiveBullets(room));
        Assert.False(bullet.IsLive);
        if (chains)
            room.Until("the chained bullet reaches the candidate", () => candidate.hp < candidate.GetMaxHitPoints(), 30);
    }

    [Fact]
    public void A_chain_shot_from_inside_two_overlapping_monsters_jumps_to_the_one_it_did_not_strike()
    {
        using var room = Room("run/chain-shot");
        var struck = Place(room, "flying", room.X + 6f, room.Y + 6f);
        var overlapping = Place(room, "flying", room.X + 6.5f, room.Y + 6f);
        Settle(room);
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(room.Container.Resolve<PerkManager>(), 1f, null, struck.targetPosition + new Vector3(0.2f, 0f, 0f), Vector2.UnitX);

        room.Container.Resolve<_Wickerby.Scripts.Core.DamageManager>().HandlePlayerBulletCollidedWithMonster(bullet, struck, struck.BulletCollider);

        Assert.Equal(1, bullet.ChainShotCount);
        room.Until("the chained bullet hits the overlapping bat", () => overlapping.hp < overlapping.GetMaxHitPoints(), 30);
        Assert.Equal(overlapping.GetMaxHitPoints() - (Damage * 0.3f), overlapping.hp, 3);
    }

    [Fact]
    public void A_shock_shot_shocks_every_monster_in_reach_of_the_hit_with_the_hero_s_damage_and_draws_an_arc_to_each()
    {
        using var room = Room("run/shock-shot");
        float floor = room.Y + 3f;
        var hit = Place(room, "ground-ranged", room.X + 6f, floor);
        var near = Place(room, "ground-ranged", room.X + 9f, floor);
        var far = Place(room, "ground-ranged", room.X + 16f, floor);
        Settle(room);
        var before = new[] { hit.hp, near.hp, far.hp };
        var shocks = room.Container.Resolve<ShockEffectCenter.Factory>();
        Assert.NotNull(shocks);

        FireAt(room, hit);
        room.Until("the shot is gone", () => LiveBullets(room) == 0, 60);
        room.H.Sim.Step(2);

        Assert.Equal(Damage + Damage, before[0] - hit.hp, 3);
        Assert.Equal(Damage, before[1] - near.hp, 3);
        Assert.Equal(before[2], far.hp);
        Assert.Equal(2, Scene(room).FindAll<ShockEffectArm>().Count(a => a.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Without_its_perk_a_hit_neither_chains_nor_shocks_nor_pierces()
    {
        using var room = Room(null);
        float floor = room.Y + 3f;
        var hit = Place(room, "ground-ranged", room.X + 6f, floor);
        var behind = Place(room, "ground-ranged", room.X + 7.9f, floor);
        Settle(room);
        var before = new[] { hit.hp, behind.hp };

        FireAt(room, hit);
        room.Until("the shot is gone", () => LiveBullets(room) == 0, 60);
        room.H.Sim.Step(2);

        Assert.Equal(Damage, before[0] - hit.hp, 3);
        Assert.Equal(before[1], behind.hp);
        var impact = Assert.Single(room.LiveImpacts());
        Assert.StartsWith("Bullet Hit Character Fx", impact.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Bullets fired from inside a monster all hit it in their first step, each with an impact: a volley larger
    /// than the impact pool grows it once to the volley, and once those impacts have played out they are back
    /// in the pool and the next volley reuses them.
    /// </summary>
    [Fact]
    public void A_volley_fired_inside_a_monster_grows_the_impact_pool_once_and_the_next_volley_reuses_it()
    {
        using var room = Room(null);
        var monster = Place(room, "ground-ranged", room.X + 6f, room.Y + 3f);
        monster.hp = float.MaxValue / 4f;
        Settle(room);
        const int volley = HeroWeaponInstaller.HitFxPoolSize + 10;

        Fire(room, monster, volley);
        room.H.Sim.Step();
        Assert.Equal(volley, CharacterImpacts(room).Count(e => e.IsSpawned));
        Assert.Equal(volley, CharacterImpacts(room).Count);
        room.Until("the volley's impacts are back in their pool", () => room.LiveImpacts().Count == 0, 120);

        Fire(room, monster, volley);
        room.H.Sim.Step();
        Assert.Equal(volley, CharacterImpacts(room).Count(e => e.IsSpawned));
        Assert.Equal(volley, CharacterImpacts(room).Count);
    }

    [Fact]
    public void An_impact_spawner_names_a_missing_bullet_id_and_an_id_without_a_factory()
    {
        using var room = Room(null);
        var spawner = room.Container.Resolve<BulletHitCharacterFxSpawner>();
        var log = room.H.Runtime.Log;
        var errorsBefore = log.Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Error);

        Assert.Null(spawner.Spawn(null));
        Assert.Null(spawner.Spawn(new BulletId { name = "w9-bullet" }));
        Assert.NotNull(spawner.Spawn(room.H.Game.Content.Set.Get<BulletId>("w2-bullet")));

        var errors = log.Lines.Where(l => l.Level == Engine.Diagnostics.LogLevel.Error).Skip(errorsBefore).Select(l => l.Text);
        Assert.Equal(["Bullet id was null!", "BulletId w9-bullet did not have corresponding factory"], errors);
    }

    private static HeroRoom Room(string? perk) => HeldFireRoom.Open(perk);

    private static MonsterActorFacade Place(HeroRoom room, string spawnType, float x, float y) => HeldFireRoom.Place(room, spawnType, x, y);

    private static void Settle(HeroRoom room) => room.H.Sim.Step(30);

    private static Vector3 Muzzle(HeroRoom room) => room.View.WeaponProp!.Transform.Position;

    /// <summary>Aims the hero's gun at the monster (the gun turns in its late update) and fires it once.</summary>
    private static void FireAt(HeroRoom room, MonsterActorFacade monster)
    {
        room.View.AimTarget!.SetTarget(monster);
        room.H.Sim.Step();
        room.Pmc.FireWeapon();
    }

    // Bullets from the gun's pool, each set off from the monster's middle, one per direction round the circle.
    private static void Fire(HeroRoom room, MonsterActorFacade monster, int count)
    {
        var factory = room.Container.Resolve<Bullet.Factory>();
        var perks = room.Container.Resolve<PerkManager>();
        var at = monster.targetPosition;
        for (var i = 0; i < count; i++)
        {
            float a = i * 2f * MathF.PI / count;
            factory.Create().Init(perks, 1f, null, at, new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
    }

    // Every impact of hits on monsters in the run scene, in its pool or out.
    private static List<MonoEffect> CharacterImpacts(HeroRoom room) =>
        Scene(room).FindAll<MonoEffect>(includeInactive: true).Where(e => e.SceneObject.Name.StartsWith("Bullet Hit Character Fx", StringComparison.Ordinal)).ToList();

    private static int LiveBullets(HeroRoom room) => Scene(room).FindAll<Bullet>().Count(b => b.IsLive);

    private static Engine.Runtime.Scenes.Scene Scene(HeroRoom room) => room.H.Runtime.Scenes.GetScene(SceneNames.Core)!;
}
