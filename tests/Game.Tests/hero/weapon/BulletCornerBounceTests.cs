using System.Numerics;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.hero.weapon;

/// <summary>
/// A bouncing bullet shot down into the room's bottom-left inner corner, where the left wall meets the floor
/// (fixture room "ruins"): it turns off both faces and flies back out, and it never enters either.
/// </summary>
public class BulletCornerBounceTests
{
    [Theory]
    [InlineData("at the corner itself", 0f)]
    [InlineData("on the floor just short of the wall", 0.3f)]
    [InlineData("on the wall just above the floor", -0.3f)]
    [InlineData("on the floor a step short of the wall", 0.8f)]
    public void A_bullet_shot_into_an_inner_corner_turns_off_both_faces_and_stays_in_the_room(string aim, float offset)
    {
        using var room = new HeroRoom();
        PerkGrants.Grant(room, Support.Combat.CombatRig.Provider<BulletWallBounceBasePerkProvider, BulletWallBounceBasePerk>(5f, "test-bounce"));
        var world = PhysicsWorld.Of(room.H.Runtime);
        Assert.True(world.Linecast(new Vector2(12f, 30f), new Vector2(-6f, 30f), LayerConstants.LevelMask, out var wall));
        Assert.True(world.Linecast(new Vector2(12f, 30f), new Vector2(12f, -6f), LayerConstants.LevelMask, out var floor));
        var corner = new Vector2(wall.Point.X, floor.Point.Y);

        // Down and to the left at 45 degrees, aimed at the corner moved along the floor (+) or up the wall (-).
        var target = offset >= 0f ? corner + new Vector2(offset, 0f) : corner + new Vector2(0f, -offset);
        var start = target + new Vector2(6.1f, 6.1f);
        var perks = room.Container.Resolve<PerkManager>();
        var bullet = room.Container.Resolve<Bullet.Factory>().Create();
        bullet.Init(perks, 1f, null, new Vector3(start, 0f), new Vector2(-1f, -1f));

        room.Until("the bullet has turned off both faces (" + aim + ")", () =>
        {
            var p = bullet.Transform.Position2D;
            Assert.True(bullet.IsLive, "the bullet is gone after " + bullet.WallBounceCount + " contacts");
            Assert.True(p.X >= corner.X && p.Y >= corner.Y, $"the bullet is inside the level at {p} after {bullet.WallBounceCount} contacts");
            return bullet.WallBounceCount == 2;
        }, 60);
        room.Until("the bullet flies clear of the corner", () =>
        {
            var p = bullet.Transform.Position2D;
            Assert.True(p.X >= corner.X && p.Y >= corner.Y, $"the bullet is inside the level at {p}");
            return p.X > corner.X + 4f && p.Y > corner.Y + 4f;
        }, 30);

        Assert.Equal(2, bullet.WallBounceCount);
        Assert.Equal(MathF.Sqrt(0.5f), bullet.Direction.X, 3);
        Assert.Equal(MathF.Sqrt(0.5f), bullet.Direction.Y, 3);
    }
}
