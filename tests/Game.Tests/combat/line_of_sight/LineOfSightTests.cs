/*
 * Checks what blocks sight, using real colliders and rays in the rig's world. The hero stands at
 * the origin, and each block or monster is placed on the straight line to the viewer. The world
 * has to be stepped after placing them, or the rays would miss the new colliders.
 */
using System.Numerics;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.line_of_sight;

public class LineOfSightTests
{
    public enum Between
    {
        Nothing,
        Wall,
        DestructiblePlatform,
        Monster,
    }

    [Theory]
    [InlineData(Between.Nothing, true)]
    [InlineData(Between.Wall, false)]
    [InlineData(Between.DestructiblePlatform, false)]
    [InlineData(Between.Monster, true)]
    public void A_point_sees_the_hero_unless_level_or_platforms_stand_between(Between between, bool sees)
    {
        var rig = new CombatRig();
        // Each obstacle stands at x = 5, halfway between the hero and the viewer at x = 10.
        switch (between)
        {
            case Between.Wall:
                rig.NewBlock("Wall", 5f, 0f, 1f, 4f);
                break;
            case Between.DestructiblePlatform:
                rig.NewBlock("Platform", 5f, 0f, 1f, 4f, layer: 18);
                break;
            case Between.Monster:
                rig.NewSolidMonster("Monster", 5f, 0f);
                break;
        }

        rig.World.Sim.Step();

        Assert.Equal(sees, rig.Sight.HasLineOfSightToPlayer(new Vector2(10f, 0f)));
    }

    [Fact]
    public void A_tile_actor_hidden_behind_another_is_not_seen()
    {
        var rig = new CombatRig();
        var front = rig.NewBlock("Front", 4f, 5f, 1f, 1f, layer: 18);
        // Same height and layer as the front block, so only the order along the ray, 4 before 6,
        // decides which is seen.
        var back = rig.NewBlock("Back", 6f, 5f, 1f, 1f, layer: 18);
        rig.World.Sim.Step();

        Assert.True(rig.Sight.HasLineOfSightToTileActor(new Vector2(0f, 5f), front));
        Assert.False(rig.Sight.HasLineOfSightToTileActor(new Vector2(0f, 5f), back));
    }

    [Fact]
    public void The_direction_to_the_hero_is_not_normalised()
    {
        var rig = new CombatRig();
        var from = rig.Runtime.CreateObject("From").Transform;
        from.Position = new Vector3(6f, 8f, 0f);

        // The result is hero minus viewer at its full length, here 10, so a caller that needs a
        // unit vector must normalise it.
        Assert.Equal(new Vector2(-6f, -8f), rig.Sight.DirectionToPlayerFrom(from));
    }
}
