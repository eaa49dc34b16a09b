/*
 * Checks the lance on the hero's gun in two ways. The first test adds a made-up range perk to the
 * room's perk table and reads the lance's length, its beam and the laser sight right after the
 * gain. The second gains the content's own lance perk, pins a monster in the beam and records each
 * loss of hit points frame by frame.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.perk_abilities;

/// <summary>The gun's plasma lance in the room test: its length from perks, the laser it hides, and its hits once per cooldown.</summary>
public class PlasmaLanceTests
{
    /// <summary>A lance perk of the given length joins the room's perk table and is gained; 0: none is gained.</summary>
    [Theory]
    [InlineData(0f, false, false, true)]
    [InlineData(21f, true, true, false)]
    [InlineData(0.05f, false, true, false)]
    public void The_lance_gets_its_length_from_its_perks_and_the_laser_sight_hides_while_it_is_activated(float length, bool beamOn, bool activated, bool laserShown)
    {
        using var room = new HeroRoom();
        var gun = room.View.WeaponProp!;
        var lance = gun.plasmaLance!;
        Assert.False(lance.SceneObject.ActiveSelf);
        Assert.False(lance.IsActivated());
        Assert.True(gun.IsLaserShown);

        var perks = room.Container.Resolve<PerkManager>();
        // The provider must be in the table before the perk is added, as the manager gets only the
        // id and the length has to come from the table's entry.
        if (length > 0f)
        {
            var id = new PerkId { name = "test/lance" };
            var table = room.Container.Resolve<PerkProviderTable>();
            table.perkProviders = [.. table.perkProviders, new PlasmaLanceRangeBasePerkProvider { perk = new PlasmaLanceRangeBasePerk { _perkId = id, value = length } }];
            perks.AddPerkAndNotify(id, PerkRewardLocation.PerkLevelUp);
        }

        Assert.Equal(length, lance.distance);
        Assert.Equal(perks.CalculatePlasmaLanceDamageModifier(), lance.damageModifier);
        // Beam and activation are separate: at length 0.05 the lance counts as activated and hides
        // the laser, yet its beam object stays off.
        Assert.Equal(beamOn, lance.SceneObject.ActiveInHierarchy);
        Assert.Equal(activated, lance.IsActivated());
        Assert.Equal(laserShown, gun.IsLaserShown);
    }

    [Fact]
    public void The_lance_stops_at_the_monster_it_touches_and_hurts_it_once_per_cooldown()
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));

        // The hero stops firing, so only the lance hurts; one monster is held still in the lance's path.
        room.Pmc.SetAllowedToFire(false);
        var perks = room.Container.Resolve<PerkManager>();
        perks.AddPerkAndNotify(room.H.Game.Content.Set.Get<PerkId>("run/plasma-lance"), PerkRewardLocation.PerkLevelUp);
        var lance = room.View.WeaponProp!.plasmaLance!;
        var monster = (MonsterActorFacade)room.Container.Resolve<MonsterRegistry>().Items[0];
        monster.behaviourTreeOwner!.Enabled = false;
        var body = monster.Body2D!;
        // As a kinematic body with no velocity and no behaviour tree running, the monster stays
        // where it is put, whatever hits it.
        body.BodyType = Engine.Physics.PhysicsBodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        var p = lance.Transform.Position;
        var at = new Vector2(p.X + 6f, p.Y - 1f);
        body.Teleport(at);
        monster.Transform.Position = new Vector3(at, 0f);
        // The hit points are first read after these two steps, so damage done while the new
        // position settles is not recorded.
        room.H.Sim.Step(2);

        var hits = new List<(float time, float damage)>();
        float hp = monster.hp;
        for (int frame = 0; frame < 60; frame++)
        {
            room.H.Sim.Step();
            if (monster.hp < hp)
                hits.Add((room.H.Runtime.Time.Time, hp - monster.hp));
            hp = monster.hp;
        }

        // The monster's centre is 6 units ahead, so the beam has to end near it and not at its
        // full length.
        Assert.InRange(lance.LineEnd.X, 5f, 6.5f);
        // With a damage modifier of 1 each hit would take 10 * 0.2 = 2 hit points.
        float each = 10f * 0.2f * perks.CalculatePlasmaLanceDamageModifier();
        Assert.All(hits, h => Assert.Equal(each, h.damage, 3));
        // The 60 frames last 1 s. Hits 0.2 s apart fit five times; if each came two frames late,
        // at about 0.233 s, there would still be four.
        Assert.InRange(hits.Count, 4, 5);
        for (int i = 1; i < hits.Count; i++)
            Assert.InRange(hits[i].time - hits[i - 1].time, 0.2f, 0.2f + (2f / 60f));
    }
}
