using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.enemies.payloads;

/// <summary>
/// A splash hurts in its first physics step only, and only what sees its point: the hero beside it, a wall
/// between them, a hero reached only after that step, and a destructible tile hurt together with the hero.
/// </summary>
public class SplashPayloadTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_splash_hurts_the_hero_it_overlaps_once_unless_a_wall_hides_it(bool wallBetween, int hits)
    {
        using var room = HeldFireRoom.Open(null);
        var hero = room.Pmc;
        var centre = hero.targetPosition;
        // The wall is centred 1.8 from the hero and the splash 3.2, so the wall cuts the line
        // between them without touching the splash's point.
        if (wallBetween)
            Block(room, LayerConstants.Level, centre + new Vector3(1.8f, 0f, 0f), new Vector2(0.4f, 6f));
        room.H.Sim.Step();
        var before = hero.hp;

        var splash = PayloadRig.Spawn<SplashDamagePayload>(room, "splash", centre + new Vector3(3.2f, 0f, 0f));
        // Five steps give a splash that stayed live time to hurt again, which would show as a
        // second hit.
        room.H.Sim.Step(5);

        Assert.Equal(hits, room.Events.Count(e => e == "hit"));
        Assert.Equal(hits > 0, hero.hp < before);
        Assert.False(splash.IsTriggerLive);
        Assert.Equal(20f * room.Room.GetDifficulty()!.MonsterModifiers.splashDamage, splash.GetSplashDamage(), 3);
    }

    [Fact]
    public void A_hero_the_splash_reaches_only_after_its_first_step_is_not_hurt()
    {
        using var room = HeldFireRoom.Open(null);
        var hero = room.Pmc;
        var before = hero.hp;
        var splash = PayloadRig.Spawn<SplashDamagePayload>(room, "splash", hero.targetPosition + new Vector3(12f, 6f, 0f));
        Assert.True(splash.IsTriggerLive);
        room.H.Sim.Step(2);
        Assert.False(splash.IsTriggerLive);

        // Moving the splash by hand onto the hero makes a full overlap, but only after its trigger
        // has gone dead.
        splash.Transform.Position = hero.targetPosition;
        room.H.Sim.Step(5);

        // The splash is still alive, so the missing hit is due to the dead trigger and not to an
        // early return.
        Assert.True(splash.IsActive);
        Assert.Equal(before, hero.hp);
        Assert.DoesNotContain("hit", room.Events);
    }

    [Fact]
    public void A_splash_over_the_hero_and_a_destructible_tile_hurts_both_once_and_is_gone_when_its_particles_stop()
    {
        using var room = HeldFireRoom.Open(null);
        var hero = room.Pmc;
        var centre = hero.targetPosition;
        var tile = Block(room, LayerConstants.LevelDestructiblePlatforms, centre + new Vector3(4.5f, 0f, 0f), new Vector2(1.5f, 1.5f)).SceneObject.AddComponent<StandInActor>();
        room.H.Sim.Step();

        // At 2.4 the splash lies between its targets: 2.4 from the hero's point and 2.1 from the
        // tile's centre at 4.5.
        var splash = PayloadRig.Spawn<SplashDamagePayload>(room, "splash", centre + new Vector3(2.4f, 0f, 0f));
        room.H.Sim.Step(5);

        Assert.Single(tile.Hits);
        Assert.Equal(1, room.Events.Count(e => e == "hit"));
        room.Until("the splash's particles stop", () => !splash.IsActive, 60);
        Assert.DoesNotContain(splash, PayloadRig.Registry(room).Items);
    }

    private static BoxCollider Block(HeroRoom room, int layer, Vector3 at, Vector2 size)
    {
        var block = room.H.Runtime.CreateObject("Block");
        block.Layer = layer;
        block.Transform.Position = at;
        var box = block.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
