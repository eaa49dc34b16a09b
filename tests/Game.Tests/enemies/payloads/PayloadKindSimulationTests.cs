using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using _Wickerby.Scripts.Core.Enemy.Shockwave;
using Engine.Mathematics;
using Game.Tests.Support;

namespace Game.Tests.enemies.payloads;

/// <summary>
/// The kinds whose attacks are payloads and shockwaves, each in its test room with the hero, on the fixture
/// set: the slammer's wave runs both ways along a stepped floor, shakes the camera and hurts the hero once
/// per entry; the bomber's death leaves its splash and the dropper's its 8-way burst (whose bullets the
/// room's end, which that death brings, sends straight back); the living dropper's bombs fall straight down
/// and splash where they land.
/// </summary>
public class PayloadKindSimulationTests
{
    private const float Cell = 3f;

    private static (HeroRoom Room, MonsterActorFacade Monster) Start(string kind, string roomName)
    {
        var room = new HeroRoom(roomName: "test/" + roomName, beforeTheRun: game =>
        {
            var id = game.Content.Set.Get<MonsterTemplate>(kind).monsterId!;
            foreach (var entry in game.Content.Set.Get<MonsterManifest>("world1").entries)
                entry.monsterId = id;
        });
        var origin = room.Room.Transform.Position.X;
        var monster = room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>()
            .Single(m => m.Transform.Position.X >= origin && m.Transform.Position.X <= origin + room.Room.Size.X);
        room.Until("the monster's entry is complete", () => monster.isEntryComplete, 300);
        room.Until("the room allows firing", () => room.View.BehaviourTreeBlackboard.Get<bool>("allowedToFire"));
        // The hero holds his fire: only the monster's own graph acts here.
        room.View.BehaviourTreeOwner!.Tree!.Pause();
        return (room, monster);
    }

    [Fact]
    public void The_slammers_wave_climbs_a_step_one_way_drops_a_step_the_other_shakes_the_camera_and_hurts_the_hero_on_each_entry()
    {
        var (room, slammer) = Start("slammer", "slam-steps");
        using var _ = room;
        var grid = room.Room.Grid!;
        var origin = slammer.GetTilePosition();
        var risen = new List<ShockwaveElement>();
        room.Container.Resolve<ShockwaveElementRegistry>().onItemAdded += risen.Add;

        room.Until("six elements have risen", () => risen.Count >= 6, 600);
        var cells = risen.Take(6).Select(e => grid.WorldToCell(e.Transform.Position)).Select(c => (c.X - origin.X, c.Y - origin.Y)).ToList();

        //   forward: next to it, two along, then up the step; back: next to it, down the step, along the lower floor
        Assert.Equal([(1, 0), (-1, 0), (2, 0), (-2, -1), (3, 1), (-3, -1)], cells);
        Assert.True(slammer.GetComponent<MonsterCameraImpulseSource>()!.ImpulseCount >= 1);

        var lowColumn = risen[5];
        var hitsBefore = room.Events.Count(e => e == "hit");
        var standY = room.View.Transform.Position.Y;
        room.Pmc.rb2d.Teleport(new Vector2(lowColumn.Transform.Position.X, standY));
        room.H.Sim.Step(6);
        Assert.Equal(hitsBefore + 1, room.Events.Count(e => e == "hit"));
        room.Pmc.rb2d.Teleport(new Vector2(lowColumn.Transform.Position.X - (3f * Cell), standY));
        room.Until("the hero is no longer a ghost", () => !room.Pmc.IsInGhostMode, 200);
        Assert.True(lowColumn.IsActive);
        room.Pmc.rb2d.Teleport(new Vector2(lowColumn.Transform.Position.X, standY));
        room.H.Sim.Step(4);
        Assert.Equal(hitsBefore + 2, room.Events.Count(e => e == "hit"));
        Assert.True(room.H.Runtime.Log.Lines.Count(l => l.Text == ShockwaveElement.PlayerHitMessage) >= 2);
    }

    [Fact]
    public void The_dropper_drops_bombs_straight_down_and_each_bomb_leaves_its_splash_where_it_lands()
    {
        var (room, dropper) = Start("dropper", "flyer-hall");
        using var _ = room;
        var bombs = new List<MonsterBullet>();
        room.Container.Resolve<MonsterBulletRegistry>().onItemAdded += bombs.Add;
        var splashes = new List<BaseMonsterPayload>();
        room.Container.Resolve<PayloadRegistry>().onItemAdded += splashes.Add;

        room.Until("a bomb drops", () => bombs.Count > 0, 600);
        var bomb = bombs[0];
        Assert.Equal("monster-bomb", bomb.BulletId!.name);
        Assert.True(MathF.Abs(bomb.Velocity.X) < 1e-4f && bomb.Velocity.Y < 0f, "straight down: " + bomb.Velocity);
        room.Until("the bomb lands", () => splashes.Count > 0, 300);

        var splash = splashes[0];
        Assert.Equal("splash", splash.PayloadId!.name);
        Assert.True(splash.Transform.Position.Y < dropper.Transform.Position.Y, "below the dropper");
        Assert.True(dropper.GetHitPoints() > 0f && !dropper.IsDespawned, "the dropper lives: the splash came from its bomb");
    }

    [Theory]
    [InlineData("bomber", "flat-floor", "splash", 0)]
    [InlineData("dropper", "flyer-hall", "launcher-8", 8)]
    public void A_dying_kind_leaves_its_payload_where_it_fell(string kind, string roomName, string payload, int bullets)
    {
        var (room, monster) = Start(kind, roomName);
        using var _ = room;
        var payloads = room.Container.Resolve<PayloadRegistry>();
        var fired = 0;
        room.Container.Resolve<MonsterBulletRegistry>().onItemAdded += _ => fired++;
        var left = new List<BaseMonsterPayload>();
        payloads.onItemAdded += left.Add;
        var at = monster.targetPosition;

        MonsterShots.Shoot(monster);
        room.H.Sim.Step();

        var dropped = Assert.Single(left);
        Assert.Equal(payload, dropped.PayloadId!.name);
        Assert.Equal(at, dropped.Transform.Position);
        Assert.Equal(bullets, fired);
    }
}
