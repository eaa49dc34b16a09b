using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.hero.bullets;

/// <summary>
/// A bullet finds its monsters itself (its body is out of the simulation): its trigger's enters and exits
/// reach both the bullet and the monster, a monster that moves onto a bullet is hit, and the monster a shot
/// chained from is spared until the bullet has left it.
/// </summary>
public class BulletTriggerTests
{
    private const float Damage = 12f;

    [Fact]
    public void A_piercing_bullet_enters_and_leaves_a_monster_once_and_hits_it_once()
    {
        using var room = Room("run/piercing-shot");
        var monster = Place(room, room.X + 8f, room.Y + 6f);
        Settle(room);
        var bullet = Fire(room, monster.targetPosition - new Vector3(3f, 0f, 0f), Vector2.UnitX);
        var trigger = bullet.GetComponent<CircleCollider>()!;
        var enters = 0;
        monster.onOverlapEnter += other => enters += other == trigger ? 1 : 0;
        var before = monster.hp;

        room.Until("the bullet is past the monster", () => bullet.Position.X > monster.targetPosition.X + 3f, 60);

        Assert.True(bullet.IsLive);
        Assert.Equal(1, enters);
        Assert.Equal(Damage, before - monster.hp, 3);
        Assert.False(bullet.GetComponent<PhysicsBody>()!.Simulated);
    }

    [Fact]
    public void A_monster_moved_onto_a_bullet_in_flight_is_hit()
    {
        using var room = Room(null);
        var monster = Place(room, room.X + 6f, room.Y + 10f);
        Settle(room);
        var bullet = Fire(room, new Vector3(room.X + 3f, room.Y + 5f, 0f), Vector2.UnitX);
        room.H.Sim.Step(2);
        var before = monster.hp;
        Assert.True(bullet.IsLive);

        // Where the bullet stands now, clear of the path it came along: only the monster moved.
        monster.Transform.Position += bullet.Position - monster.targetPosition;
        room.H.Sim.Step(2);

        Assert.Equal(Damage, before - monster.hp, 3);
        Assert.False(bullet.IsLive);
    }

    [Fact]
    public void A_shot_fired_from_inside_a_monster_down_at_the_floor_hits_the_monster_before_the_floor()
    {
        using var room = Room(null);
        var monster = Place(room, room.X + 6f, room.Y + 10f);
        Settle(room);
        var world = PhysicsWorld.Of(room.H.Runtime);
        var t = monster.targetPosition;
        Assert.True(world.Linecast(new Vector2(t.X, t.Y), new Vector2(t.X, t.Y - 30f), LayerConstants.LevelMask, out var floor));

        // The monster hangs just above the floor: a shot from its middle straight down meets the floor in its first step.
        monster.Transform.Position += new Vector3(0f, floor.Point.Y + 0.3f - t.Y, 0f);
        room.H.Sim.Step();
        var before = monster.hp;
        var bullet = Fire(room, monster.targetPosition, -Vector2.UnitY);
        Assert.True(monster.targetPosition.Y - floor.Point.Y < bullet.Speed * room.H.Runtime.Time.FixedDeltaTime);
        room.H.Sim.Step(2);

        Assert.Equal(Damage, before - monster.hp, 3);
        Assert.False(bullet.IsLive);
    }

    [Fact]
    public void The_monster_a_shot_chained_from_is_spared_until_the_bullet_leaves_it()
    {
        using var room = Room("run/piercing-shot");
        var monster = Place(room, room.X + 6f, room.Y + 6f);
        Settle(room);
        var bullet = Fire(room, monster.targetPosition, Vector2.UnitX);
        bullet.IgnoredMonster = monster;
        var before = monster.hp;

        room.H.Sim.Step();
        Assert.Same(monster, bullet.IgnoredMonster);
        room.Until("the bullet has left the monster", () => bullet.IgnoredMonster is null, 30);

        Assert.True(bullet.IsLive);
        Assert.Equal(before, monster.hp);
    }

    private static HeroRoom Room(string? perk) => HeldFireRoom.Open(perk);

    private static MonsterActorFacade Place(HeroRoom room, float x, float y) => HeldFireRoom.Place(room, "flying", x, y);

    private static void Settle(HeroRoom room) => room.H.Sim.Step(30);

    private static Bullet Fire(HeroRoom room, Vector3 at, Vector2 direction)
    {
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(room.Container.Resolve<PerkManager>(), 1f, null, at, direction);
        return bullet;
    }
}
