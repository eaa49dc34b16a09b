/*
 * Tests the parts of the gun one at a time: which launchers may fire, how the laser's width fades,
 * and how a bullet travels, meets walls and loses damage. Bullets are made by the container's
 * factory and must be given their perks, factor, position and direction through Init before the
 * simulation is stepped. That way no aiming or charging gets in the way, and the expected
 * positions can be worked out from the bullet's speed. Perks that change a bullet's behaviour are
 * granted before it is initialised.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.weapon;

/// <summary>The hero's gun in the room test: launcher gates by perk, fire-point factors, and bullets' flight and falloffs.</summary>
public class WeaponTests
{
    /// <summary>
    /// The last row casts 9, which is no named kind, and expects the neutral factor 1 instead of an
    /// exception. For ForwardDouble, two bullets at 0.65 deal 1.3 times a single shot if both hit.
    /// </summary>
    public static TheoryData<PlayerWeaponFirePointType, float> Factors => new()
    {
        { PlayerWeaponFirePointType.ForwardSingle, 1f },
        { PlayerWeaponFirePointType.ForwardDouble, 0.65f },
        { PlayerWeaponFirePointType.ForwardTriple, 0.5f },
        { PlayerWeaponFirePointType.BackSingle, 1f },
        { PlayerWeaponFirePointType.BackDouble, 0.65f },
        { PlayerWeaponFirePointType.BackTriple, 0.5f },
        { PlayerWeaponFirePointType.Diagonal, 0.5f },
        { PlayerWeaponFirePointType.ShotgunSpecial, 0.5f },
        { (PlayerWeaponFirePointType)9, 1f },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Each_fire_point_kind_scales_damage_and_knockback(PlayerWeaponFirePointType type, float factor) =>
        Assert.Equal(factor, BulletMaster.GetFirePointDamageModifier(type));

    [Fact]
    public void A_launcher_fires_exactly_when_each_of_its_requirements_holds_and_never_without_requirements()
    {
        using var room = new HeroRoom();
        var perks = room.Container.Resolve<PerkManager>();
        var launchers = room.View.WeaponProp!.BulletMaster.bulletLaunchers;
        Assert.Equal(new[] { true, false }, launchers.Select(l => l.canFire));

        // The weapon's own damage perk is held: a launcher that must have it fires, one that must not does not.
        var held = room.H.Game.Content.Set.Get<PerkId>("weapons/w2-damage");
        // Both launchers are given rules that reverse their starting state, so the result below
        // can come only from evaluating the new rules. The first launcher is shut because the perk
        // it must not have is held.
        launchers[0]._fireRequirements = [new PerkProjectileLauncher.FireRequirements { requirementType = PerkRequirementType.MustNotHave, perk = held }];
        // Two requirements together: the damage perk is held and the piercing shot is not, so both
        // hold and the launcher opens.
        launchers[1]._fireRequirements = [
            new PerkProjectileLauncher.FireRequirements { requirementType = PerkRequirementType.MustHave, perk = held },
            new PerkProjectileLauncher.FireRequirements { requirementType = PerkRequirementType.MustNotHave, perk = room.H.Game.Content.Set.Get<PerkId>("run/piercing-shot") }];
        // The gates are worked out again on this call. After changing a launcher's requirements,
        // call it, or UpdateCanFireStatus on the launcher, before relying on canFire.
        room.View.WeaponProp.BulletMaster.RefreshPerkAbilities();
        Assert.Equal(new[] { false, true }, launchers.Select(l => l.canFire));
        var pierce = held;

        // An empty list does not count as "all requirements hold": a launcher without requirements
        // stays shut.
        launchers[0]._fireRequirements = [];
        launchers[0].UpdateCanFireStatus();
        Assert.False(launchers[0].canFire);

        // With no perks listed, HaveAll is true and HaveAtleastOne is false. This differs from the
        // launcher above, which an empty list shuts.
        Assert.True(new PerkRequirementCheck { checkMode = CheckMode.HaveAll }.Check(perks));
        Assert.False(new PerkRequirementCheck { checkMode = CheckMode.HaveAtleastOne }.Check(perks));
        Assert.True(new PerkRequirementCheck { checkMode = CheckMode.HaveAtleastOne, perkIds = [pierce] }.Check(perks));
        // One of the two perks is missing, which is enough to fail HaveAll.
        Assert.False(new PerkRequirementCheck { checkMode = CheckMode.HaveAll, perkIds = [pierce, room.H.Game.Content.Set.Get<PerkId>("run/piercing-shot")] }.Check(perks));
        // An unknown check mode answers false even though the listed perk is held. An unknown
        // requirement kind on a launcher throws instead.
        Assert.False(new PerkRequirementCheck { checkMode = (CheckMode)5, perkIds = [pierce] }.Check(perks));
    }

    [Theory]
    [InlineData(1f, 0f, 0.1f)]
    [InlineData(0f, 1f, 0.3f)]
    public void The_laser_fades_linearly_from_the_frame_after_the_call_and_a_new_fade_replaces_it(float from, float to, float duration)
    {
        using var room = new HeroRoom();
        var prop = room.View.WeaponProp!;
        // A fade of zero duration takes effect inside the call, with no step needed. It fixes the
        // width from which the timed fade starts.
        prop.TweenLaserWidth(from, 0f);
        Assert.Equal(from, prop.LaserWidthMultiplier);
        prop.TweenLaserWidth(to, duration);
        // Starts at one frame, not zero, because the first step after the call already shows one
        // frame of progress. A fade from 1 to 0 over 0.1 s stands at about 0.833 after a first
        // step of 1/60 s.
        float elapsed = room.H.Runtime.Time.DeltaTime;
        Assert.Equal(from, prop.LaserWidthMultiplier);
        while (true)
        {
            room.H.Sim.Step();
            // Once the time is up the width must equal the target exactly, neither short of it nor
            // beyond it.
            if (elapsed >= duration)
            {
                Assert.Equal(to, prop.LaserWidthMultiplier);
                break;
            }

            Assert.Equal(from + ((to - from) * (elapsed / duration)), prop.LaserWidthMultiplier, 5);
            elapsed += room.H.Runtime.Time.DeltaTime;
        }

        // Half-way through a fade back, a new fade starts from where the laser is.
        prop.TweenLaserWidth(from, duration);
        room.H.Sim.Step();
        var midway = prop.LaserWidthMultiplier;
        prop.TweenLaserWidth(to, duration);
        room.H.Sim.Step();
        // The new fade runs its full duration from the width reached so far, so its first step
        // covers one frame's share of the remaining way.
        Assert.Equal(midway + ((to - midway) * (room.H.Runtime.Time.DeltaTime / duration)), prop.LaserWidthMultiplier, 5);
    }

    [Fact]
    public void A_bullet_flies_at_its_speed_along_its_direction_and_is_gone_at_its_maximum_distance()
    {
        using var room = new HeroRoom();
        var perks = room.Container.Resolve<PerkManager>();
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        // Half a shot's damage comes to 6, so a full shot of this weapon deals 12.
        bullet.Init(perks, 0.5f, null, new Vector3(6f, 40f, 0f), new Vector2(1f, 0f));
        Assert.Equal(6f, bullet.Damage);
        Assert.Equal(1f, bullet.GetChainShotDamageFalloffMultiplier());
        // The counters are set by hand, so no real hits are needed. Two chain shots leave 0.09 of
        // the damage, which is 0.3 x 0.3, and one wall bounce leaves half.
        bullet.ChainShotCount = 2;
        bullet.WallBounceCount = 1;
        Assert.Equal(0.09f, bullet.GetChainShotDamageFalloffMultiplier(), 4);
        Assert.Equal(0.5f, bullet.GetBulletWallBounceDamageFalloffMultiplier(), 4);

        room.H.Sim.Step();
        Assert.True(bullet.IsLive);
        Assert.Equal(42f, bullet.rb2d.Velocity.Length(), 2);
        room.Until("the bullet has flown its distance", () => !bullet.IsLive, 120);
        // At 42 units a second and 60 steps a second the bullet covers 0.7 in a step. It can
        // therefore pass 45 by up to one step before it is removed, ending between 45 and 45.7.
        Assert.InRange(bullet.Distance, 45f, 45f + (42f / 60f));
    }

    [Fact]
    public void Without_a_bounce_perk_a_bullet_is_gone_at_its_first_wall_and_leaves_a_level_impact()
    {
        using var room = new HeroRoom();
        var perks = room.Container.Resolve<PerkManager>();
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(perks, 1f, null, new Vector3(12f, 30f, 0f), new Vector2(-1f, 0f));
        room.Until("the bullet meets the left wall", () => !bullet.IsLive, 60);
        // The contact is counted even though it ends the bullet. The bullet started at x = 12 and
        // the impact lies between 3 and 4, so it flew some 8 to 9 units.
        Assert.Equal(1, bullet.WallBounceCount);
        Assert.InRange(bullet.Distance, 5f, 10f);
        var impact = Assert.Single(room.LiveImpacts());
        Assert.StartsWith("Bullet Hit Level Fx", impact.Name, StringComparison.Ordinal);
        Assert.InRange(impact.Transform.Position.X, 3f, 4f);

        // The impact plays its burst, then goes back to its pool.
        room.Until("the impact is back in its pool", () => room.LiveImpacts().Count == 0, 40);
    }

    /// <summary>
    /// The wall arrives in one of two ways: created on the Level layer, or created on the Default
    /// layer and moved to Level a step later. The second checks that changing the layer of an
    /// existing collider is noticed too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_in_open_air_still_meets_a_wall_put_across_its_path(bool byLayer)
    {
        using var room = new HeroRoom();
        var perks = room.Container.Resolve<PerkManager>();
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(perks, 1f, null, new Vector3(12f, 30f, 0f), new Vector2(1f, 0f));
        // Two steps of free flight let the bullet find the way ahead clear before the wall appears
        // in it.
        room.H.Sim.Step();
        room.H.Sim.Step();
        Assert.True(bullet.IsLive);

        // A wall a step and a half ahead, inside the stretch the bullet last found clear.
        var x = bullet.Transform.Position.X + (1.5f * 42f / 60f);
        var wall = room.H.Runtime.CreateObject("test wall");
        wall.Layer = byLayer ? LayerConstants.Default : LayerConstants.Level;
        // The box is 1 wide and centred half a unit past x, so its near face lies exactly at x,
        // 1.05 ahead of the bullet.
        wall.Transform.Position = new Vector3(x + 0.5f, 30f, 0f);
        wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector2(1f, 4f);
        if (byLayer)
        {
            // While the wall is still on the Default layer the bullet moves another 0.7, which
            // leaves about 0.35 before the near face when the layer changes.
            room.H.Sim.Step();
            wall.Layer = LayerConstants.Level;
        }

        room.Until("the bullet meets the new wall", () => !bullet.IsLive, 10);
        // The bullet must end at the near face, with 0.05 of tolerance beyond it. Ending further
        // on would mean that it had entered the wall.
        Assert.InRange(bullet.Transform.Position.X, x - 1f, x + 0.05f);
    }

    [Fact]
    public void With_two_wall_contacts_allowed_a_bullet_turns_off_its_first_wall_at_its_speed_for_half_the_damage()
    {
        // A maximum of N wall contacts disposes the bullet at the N-th: 2 lets it turn off the first.
        using var room = new HeroRoom();
        PerkGrants.Grant(room, Support.Combat.CombatRig.Provider<BulletWallBounceBasePerkProvider, BulletWallBounceBasePerk>(2f, "test-bounce"));
        var perks = room.Container.Resolve<PerkManager>();
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(perks, 1f, null, new Vector3(12f, 30f, 0f), new Vector2(-1f, 0f));
        // Waits for the contact itself and not for the bullet's end, since this bullet is expected
        // to live on.
        room.Until("the bullet meets the left wall", () => bullet.WallBounceCount == 1, 60);

        room.H.Sim.Step();
        Assert.True(bullet.IsLive);
        // The bullet was sent towards -X, so a direction of 1 means it was turned straight back.
        // Its speed stays at 42, and the bounce costs damage alone.
        Assert.Equal(1f, bullet.Direction.X, 3);
        Assert.Equal(42f, bullet.rb2d.Velocity.Length(), 2);
        Assert.Equal(0.5f, bullet.GetBulletWallBounceDamageFalloffMultiplier());
        // A wall contact leaves an impact even when the bullet survives it.
        Assert.Single(room.LiveImpacts());
    }
}
