using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>The monster's sight of the hero: its range, its view cone, its awareness circle and walls in between.</summary>
public class SightTests
{
    // The blob's aim origin is its centre, (31.5, 4): cell 10 of row 1, on a floor along row 0.
    private const float X = 31.5f;
    private const float Y = 4f;

    private static readonly string[] Hall =
    [
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "##############################",
    ];

    private static CanSeeTarget2DOnLayer Sight(float max = 10f, float awareness = 0f) => new()
    {
        target = BlackboardParameter<GameActor>.Bound("hero"),
        maxDistance = max,
        awarnessDistance = awareness,
    };

    private static bool Sees(PerceptionRoom room, CanSeeTarget2DOnLayer sight) =>
        room.Check(sight, arrange: b => b.Add<GameActor>("hero", room.Hero));

    [Theory]
    // Ahead (facing left) up to the range, which counts; a hair beyond it does not.
    [InlineData(-1f, -6f, 0f, 0f, true)]
    [InlineData(-1f, -10f, 0f, 0f, true)]
    [InlineData(-1f, -10.01f, 0f, 0f, false)]
    // The cone is 70 degrees wide: 34 degrees off the facing sees, 36 does not.
    [InlineData(-1f, -7.4614f, 5.0327f, 0f, true)]
    [InlineData(-1f, -7.2812f, 5.2901f, 0f, false)]
    [InlineData(1f, 7.4614f, 5.0327f, 0f, true)]
    [InlineData(1f, 7.2812f, 5.2901f, 0f, false)]
    // Behind: only inside the awareness circle, whose rim does not count.
    [InlineData(-1f, 2f, 0f, 0f, false)]
    [InlineData(-1f, 2f, 0f, 3f, true)]
    [InlineData(-1f, 3f, 0f, 3f, false)]
    [InlineData(-1f, 2.99f, 0f, 3f, true)]
    [InlineData(1f, -2f, 0f, 3f, true)]
    // The hero on the aim origin: no direction counts as straight ahead.
    [InlineData(1f, 0f, 0f, 0f, true)]
    public void The_hero_is_seen_within_range_inside_the_view_cone_or_the_awareness_circle(float facing, float dx, float dy, float awareness, bool seen)
    {
        var room = new PerceptionRoom(Hall).Place(X, 1, facing).PlaceHero(X + dx, Y + dy);
        Assert.Equal(seen, Sees(room, Sight(awareness: awareness)));
    }

    [Theory]
    // The blob at (40.5, 4), cell 13; facing left, so a hero to its right is behind it but inside its awareness.
    [InlineData(-5f, 12, 0f)]
    [InlineData(5.5f, 14, 6f)]
    [InlineData(-36f, 3, 0f)]
    public void A_wall_between_monster_and_hero_blocks_sight_however_near(float dx, int wallColumn, float awareness)
    {
        var rows = (string[])Hall.Clone();
        for (var r = 3; r < 6; r++)
            rows[r] = rows[r][..wallColumn] + "#" + rows[r][(wallColumn + 1)..];
        var open = new PerceptionRoom(Hall).Place(40.5f, 1).PlaceHero(40.5f + dx, Y);
        var walled = new PerceptionRoom(rows).Place(40.5f, 1).PlaceHero(40.5f + dx, Y);
        var sight = Sight(max: 50f, awareness: awareness);
        Assert.True(Sees(open, sight));
        Assert.False(Sees(walled, sight));
        var hit = ((CanSeeTarget2DOnLayer)walled.Run(sight, arrange: b => b.Add<GameActor>("hero", walled.Hero)).Node).hit;
        Assert.Same(walled.Tiles.tileMap.SceneObject, hit.Collider.SceneObject);
    }

    [Fact]
    public void Without_a_target_nothing_is_seen_and_the_summary_names_the_target()
    {
        var room = new PerceptionRoom(Hall).Place(X, 1).PlaceHero(X - 3f, Y);
        Assert.False(room.Check(Sight(), arrange: b => b.Add<GameActor?>("hero", null)));
        Assert.Equal("Can See $hero", Sight().ToString());
    }

    [Fact]
    public void The_target_may_be_the_heros_view_as_the_monster_writes_it()
    {
        var room = new PerceptionRoom(Hall).Place(X, 1).PlaceHero(X - 6f, Y);
        var sight = new CanSeeTarget2DOnLayer { target = BlackboardParameter<GameActor>.Bound("playerView") };
        Assert.True(room.Check(sight));
        Assert.False(room.Check(sight, withHero: false));
    }

    [Theory]
    [InlineData(4.9f, 5f, true, true)]
    [InlineData(5f, 5f, true, false)]
    [InlineData(1f, 5f, false, false)]
    public void The_distance_to_the_hero_counts_only_below_the_limit_and_without_a_hero_it_is_never_near(float distance, float max, bool withHero, bool near)
    {
        var room = new PerceptionRoom(Hall).Place(X, 1).PlaceHero(X, Y + distance);
        var check = new CheckWithDistanceToPlayer { playerView = BlackboardParameter<IPlayerView>.Bound("playerView"), maxDistance = max };
        Assert.Equal(near, room.Check(check, withHero));
    }
}
