using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.damage;

public class DamageManagerHitTests
{
    /// <summary>
    /// The third row sets both flags: piercing alone keeps the bullet alive, but a chain after the
    /// damage disposes it all the same.
    /// </summary>
    [Theory]
    // pierces, a chain left the bullet -> disposed
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_hero_bullet_runs_providers_around_the_damage_hits_shows_and_is_disposed_unless_it_pierces(bool pierces, bool chains, bool disposed)
    {
        var rig = new CombatRig();
        rig.HitProviders.chainAfterDamage = chains;
        var monster = rig.NewMonster();
        var bullet = rig.NewBullet();
        bullet.damage = 30f;
        bullet.pierces = pierces;

        rig.Damage.HandlePlayerBulletCollidedWithMonster(bullet, monster, null);

        Assert.Equal(["before", "after"], rig.HitProviders.Calls);
        var hit = Assert.IsType<BulletHitData>(Assert.Single(monster.Hits));
        Assert.Same(bullet, hit.bullet);
        Assert.Same(bullet.SceneObject, hit.bulletObject);
        Assert.Equal(70f, monster.hp);
        // The enemy effect runs once and is handed the same yes or no that decides the disposal,
        // so the two cannot drift apart.
        Assert.Equal([disposed], bullet.EnemyFx);
        Assert.Equal(disposed ? 1 : 0, bullet.Disposed);
        Assert.Equal(("Regular Text", "30"), rig.LiveTexts().Select(t => (t.Kind, t.Text)).Single());
    }

    [Fact]
    public void While_the_hero_is_knocked_out_hero_bullets_the_lance_explosions_shocks_and_ticks_do_nothing()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        // The flag is set before the first call, so each of the six handlers below has to check it
        // for itself. One missing check would show up as a recorded hit, shock, tick, element or
        // text.
        rig.Hero.IsKnockedOut = true;

        rig.Damage.HandlePlayerBulletCollidedWithMonster(rig.NewBullet(), monster, null);
        rig.Damage.HandlePlayerPlasmaLanceHitMonster(monster, default, 50f);
        rig.Damage.HandleMonsterReceivedSplashDamage(monster, new FixedSplash(50f));
        rig.Damage.ApplyShockDamage(Vector3.Zero, rig.Hero, monster, 1f);
        rig.Damage.ApplyDamageOverTimeTickDamage(monster, 5f, rig.FireSettings);
        rig.Damage.HandleAreaOfEffectDamageOverTime(monster, rig.Hero, rig.Fire);

        Assert.Empty(monster.Hits);
        Assert.Empty(monster.Shocks);
        Assert.Empty(monster.Ticks);
        Assert.Null(rig.DotManager.GetElement(monster, rig.Fire));
        Assert.Equal(100f, monster.hp);
        Assert.Empty(rig.LiveTexts());
    }

    /// <summary>
    /// None is the control case in which damage lands. Each other value switches on a single guard,
    /// so a failing row points at the guard that stopped working.
    /// </summary>
    public enum HeroGuard
    {
        None,
        NoMonster,
        CannotReceive,
        RoomRule,
    }

    [Theory]
    [InlineData(HeroGuard.None, true)]
    [InlineData(HeroGuard.NoMonster, false)]
    [InlineData(HeroGuard.CannotReceive, false)]
    [InlineData(HeroGuard.RoomRule, false)]
    public void Bodies_bullets_and_splashes_hurt_the_hero_only_while_a_monster_lives_and_the_room_allows_it(HeroGuard guard, bool hurts)
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        // The monster is only taken out of the registry and is still passed to the body collision
        // below. The handler therefore has to look at the registry, not at its argument, to know
        // whether a monster lives.
        if (guard == HeroGuard.NoMonster)
            rig.Monsters.RemoveItem(monster);
        rig.Hero.canReceiveDamage = guard != HeroGuard.CannotReceive;
        if (guard == HeroGuard.RoomRule)
            rig.Damage.SetPlayerRuleOverride(new PlayerRuleOverride { canTakeDamage = false });
        var bullet = rig.NewBullet();

        rig.Damage.HandlePlayerCollidedWithMonster(rig.Hero, monster, null);
        rig.Damage.HandlePlayerCollidedWithMonsterBullet(rig.Hero, bullet, null);
        rig.Damage.HandlePlayerReceiveSplashDamage(rig.Hero, new FixedSplash(10f));

        Assert.Equal(hurts ? 3 : 0, rig.Hero.Hits.Count);
        // A blocked hit must not use up the bullet either, so it stays undisposed whenever the
        // hero takes nothing.
        Assert.Equal(hurts ? 1 : 0, bullet.Disposed);
        // The body, the bullet and the splash of 10 together take 30 from the 100.
        Assert.Equal(hurts ? 70f : 100f, rig.Hero.hp);
        Assert.Equal(hurts ? 3 : 0, rig.LiveTexts().Count);
    }

    [Fact]
    public void A_monster_bullet_the_hero_dodges_flies_on_and_shows_the_dodge_word()
    {
        var rig = new CombatRig();
        // The hero can only be hit while a monster is registered, so without this line the bullet
        // would be ignored before any dodge was worked out.
        rig.NewMonster();
        // A chance above 1 makes the dodge certain, which keeps the test free of luck.
        rig.Hero.dodgeChance = 2f;
        var bullet = rig.NewBullet();

        rig.Damage.HandlePlayerCollidedWithMonsterBullet(rig.Hero, bullet, null);

        Assert.Equal(0, bullet.Disposed);
        Assert.True(Assert.IsType<BulletHitData>(Assert.Single(rig.Hero.Hits)).damage.isDodged);
        Assert.Equal(("Dodge Text", "DODGE"), rig.LiveTexts().Select(t => (t.Kind, t.Text)).Single());
    }

    /// <summary>
    /// A maximum of 0 and one of 1 both end on the first contact, since that contact already
    /// reaches the limit; a maximum of 3 ends on the third.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_hero_bullet_is_disposed_on_the_level_contact_that_uses_up_its_bounces(int maxBounces, int disposedOnContact)
    {
        var rig = new CombatRig();
        var bullet = rig.NewBullet();
        bullet.maxBounces = maxBounces;
        var contact = 0;
        // The cap of 10 ends the loop if the bullet is never disposed, and the count of 10 then
        // fails the assertion instead of hanging the run.
        while (bullet.Disposed == 0 && contact < 10)
        {
            contact++;
            rig.Damage.HandlePlayerBulletCollidedWithLevel(bullet, default);
        }

        Assert.Equal(disposedOnContact, contact);
    }

    [Fact]
    public void A_monster_bullet_bounces_until_its_count_reaches_the_maximum()
    {
        var rig = new CombatRig();
        var bullet = rig.NewBullet();
        bullet.maxBounces = 2;
        var tile = rig.NewActor("Tile");

        rig.Damage.HandleMonsterBulletCollidedWithLevel(bullet, default);
        rig.Damage.HandleMonsterBulletColidedWithDestructiblePlatform(bullet, tile, null);
        // Wall and platform share one counter, so the two contacts bring it to the maximum of 2
        // with the bullet still flying. The next bounce disposes it without counting further,
        // unlike a hero bullet, which goes on the contact that reaches its maximum.
        Assert.Equal((2, 0), (bullet.WallBounceCount, bullet.Disposed));
        rig.Damage.HandleBulletBounce(bullet);

        Assert.Equal((2, 1), (bullet.WallBounceCount, bullet.Disposed));
        Assert.Single(tile.Hits);
        Assert.Empty(rig.LiveTexts());
    }

    [Fact]
    public void A_knocked_back_monster_always_deals_fifty_and_thirty_knockback()
    {
        var rig = new CombatRig();
        var hit = rig.NewMonster("Hit");
        // With a defence this high, any reduction would show: the full 50 must still come off and
        // leave 50 of 100.
        hit.defense = 0.9f;
        var knocked = rig.NewMonster("Knocked");

        rig.Damage.HandleMonsterWasHitByKnockedbackMonster(hit, knocked);

        var record = Assert.IsType<MonsterHitByKnockedBackMonsterHitData>(Assert.Single(hit.Hits));
        Assert.Equal(new Damage(5f, 1f, 0f, 5f, false, false, false, false, 0f, 50f, 30f), record.damage);
        Assert.Same(knocked, record.knockedbackMonster);
        Assert.Equal(50f, hit.hp);
    }

    [Fact]
    public void The_lance_deals_its_base_against_the_hit_normal_shock_deals_ranged_times_modifier_and_insta_kill_sets_only_its_flag()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster();
        // Defence and a certain dodge are both set to show that the lance ignores them and still
        // deals its full 12.
        monster.defense = 0.5f;
        monster.dodgeChance = 2f;

        rig.Damage.HandlePlayerPlasmaLanceHitMonster(monster, new RaycastHit(null!, new Vector2(3f, 4f), new Vector2(0f, 1f), 0f, 0f), 12f);
        // Set just before the shock, which comes to 8 × 1.5 = 12.
        rig.Hero.rangedDamage = 8f;
        rig.Damage.ApplyShockDamage(Vector3.Zero, rig.Hero, monster, 1.5f);
        rig.Damage.InstaKill(monster);

        var lance = Assert.IsType<DamageManager.PlasmaLanceHitData>(monster.Hits[0]);
        Assert.Equal(new Damage(12f, 0f, 0f, 12f, false, false, false, false, 0f, 12f, 0f), lance.damage);
        // The contact direction is the surface normal turned round: a normal of (0, 1) gives (0,
        // -1, 0).
        Assert.Equal(new ContactInfo(new Vector3(3f, 4f, 0f), new Vector3(0f, -1f, 0f)), lance.contactInfo);
        Assert.Equal([12f], monster.Shocks);
        var kill = Assert.IsType<BulletHitData>(monster.Hits[1]);
        // No damage number is set, yet the monster ends at zero, so the flag alone has to kill.
        Assert.Equal(new Damage { isInstantKill = true }, kill.damage);
        Assert.Equal(Vector3.UnitX, kill.contactInfo.direction);
        Assert.Null(kill.bullet);
        Assert.Equal(0f, monster.hp);
        Assert.Equal(("Regular Text", "12"), rig.LiveTexts().Select(t => (t.Kind, t.Text)).Single());
    }

    [Fact]
    public void Area_knockback_pushes_monsters_away_from_the_centre_and_only_crushing_monsters_hurt_tiles()
    {
        var rig = new CombatRig();
        // At (3, 4) the monster is 5 away from the centre, so the push direction is (3/5, 4/5) =
        // (0.6, 0.8).
        var monster = rig.NewMonster(x: 3f, y: 4f);
        var tile = rig.NewActor("Tile");

        rig.Damage.HandleAoeKnockback(Vector3.Zero, monster, 40f);
        rig.Damage.HandleMonsterCollidedWithTileActor(monster, tile, null);
        monster.crushesTiles = true;
        rig.Damage.HandleMonsterCollidedWithTileActor(monster, tile, null);

        Assert.Equal((new Vector3(0.6f, 0.8f, 0f), 40f), monster.Knockbacks.Single());
        Assert.IsType<MeleeHitData>(Assert.Single(tile.Hits));
        Assert.Empty(rig.LiveTexts());
    }

    [Fact]
    public void The_contact_is_where_a_ray_to_the_target_meets_the_receiver_on_its_own_layer()
    {
        var rig = new CombatRig();
        var monster = rig.NewMonster(x: 6f, y: 2f);
        monster.SceneObject.Layer = 9;
        monster.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        // The wall stands in the ray's path on another layer. If the ray did not keep to the
        // receiver's layer, it would stop at the wall's face at x = 2.5 instead of the monster's
        // at 6 - 1 = 5.
        var wall = rig.NewActor("Wall", 3f, 2f);
        wall.SceneObject.Layer = 8;
        wall.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(1f, 4f);
        // The colliders were added after the objects were made; the step lets the physics take
        // them in before the ray is cast.
        rig.World.Sim.Step();

        var contact = DamageManager.CalculateContactInfo(new Vector3(0f, 2f, 0f), monster);
        // This actor has no collider, so the ray finds nothing and the point falls back to zero.
        var missed = DamageManager.CalculateContactInfo(new Vector3(0f, 2f, 0f), rig.NewActor("Nothing", 6f, 2f));

        Assert.Equal(new ContactInfo(new Vector3(5f, 2f, 0f), Vector3.UnitX), contact);
        Assert.Equal(new ContactInfo(Vector3.Zero, Vector3.UnitX), missed);
    }
}
