/*
 * Runs single targeting tasks in small behaviour trees bound to the room's hero and reads the
 * outcome from the returned status and from the aim marker on the hero's view. Monsters and walls
 * are placed relative to the hero's target position, so the geometry holds wherever the hero
 * spawns. Most checks need one tick, which Run supplies; the reload wait keeps its own tree
 * because its progress must carry over between ticks. The service test builds its own registry,
 * apart from the one the room fills.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Tasks.Player;
using Engine.Behaviour;
using Engine.Physics;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.targeting;

/// <summary>
/// The hero's targeting tasks run on the real hero of the room test, against stand-in monsters placed in
/// the open air above it: the nearest visible one wins, walls and colliders off the monster layers hide a
/// monster, and the first of equals wins. Also the aim marker, the targeting service and the reload wait.
/// </summary>
public class TargetingTaskTests
{
    /// <summary>
    /// In each case the near monster is the closer one; what changes is its layer or the walls in
    /// front of the two monsters.
    /// </summary>
    public enum Case
    {
        NearestInSight,
        WallHidesTheNearest,
        NearestOffTheMonsterLayers,
        NearestInAFlight,
        NoneInSight,
    }

    private static StandInActor Monster(HeroRoom room, string name, Vector3 at, int layer = LayerConstants.Enemies)
    {
        var monster = room.H.Runtime.CreateObject(name).AddComponent<StandInActor>();
        monster.Transform.Position = at;
        monster.hp = 10f;
        monster.SceneObject.Layer = layer;
        monster.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        return monster;
    }

    private static void Wall(HeroRoom room, Vector3 at, float height)
    {
        var block = room.H.Runtime.CreateObject("Wall");
        block.Layer = LayerConstants.Level;
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>().Size = new Vector2(0.4f, height);
    }

    /// <summary>
    /// Builds a fresh tree for every call and ticks it once, so no state of the task's tree
    /// survives from one call to the next. The tree is attached to the hero's own object, and
    /// whatever the task targets shows on the hero's marker.
    /// </summary>
    private static Status Run(HeroRoom room, BehaviourNode task, float dt = 1f / 60f)
    {
        var tree = new BehaviourTree(new BehaviourGraph { root = task }, room.View.SceneObject, room.H.Runtime);
        tree.Start();
        return tree.Tick(dt);
    }

    [Theory]
    [InlineData(Case.NearestInSight, "near")]
    [InlineData(Case.WallHidesTheNearest, "far")]
    [InlineData(Case.NearestOffTheMonsterLayers, "far")]
    [InlineData(Case.NearestInAFlight, "near")]
    [InlineData(Case.NoneInSight, null)]
    public void The_visible_target_is_the_nearest_monster_the_line_of_sight_first_meets(Case setup, string? chosen)
    {
        using var room = new HeroRoom();
        var o = room.Pmc.targetPosition;
        // Seen from o, near is about 2.83 away (2, 2) and far about 5.10 (5, 1), in different
        // directions, so neither stands in front of the other.
        var near = Monster(room, "near", o + new Vector3(2f, 2f, 0f), setup switch
        {
            Case.NearestOffTheMonsterLayers => LayerConstants.Default,
            Case.NearestInAFlight => LayerConstants.KnockedbackEnemies,
            _ => LayerConstants.Enemies,
        });
        var far = Monster(room, "far", o + new Vector3(5f, 1f, 0f));
        // The line to near runs through (1, 1), the centre of this wall. The line to far is only
        // about 0.2 high there, below the wall's lower edge at 0.6, so far stays visible.
        if (setup is Case.WallHidesTheNearest or Case.NoneInSight)
            Wall(room, o + new Vector3(1f, 1f, 0f), 0.8f);
        // The line to far is at height 0.5 when x is 2.5, so it runs through the centre of this
        // second wall and both monsters are hidden.
        if (setup == Case.NoneInSight)
            Wall(room, o + new Vector3(2.5f, 0.5f, 0f), 0.6f);
        room.H.Sim.Step();
        // Read after the step, so a target set by the hero's own updates is not mistaken for the
        // task's choice. When the task fails, this same target must still be set.
        var before = room.View.AimTarget!.Target;

        var status = Run(room, new TargetClosestVisibleMonster { monsters = new List<FightingGameActor> { near, far } });

        Assert.Equal(chosen is null ? Status.Failure : Status.Success, status);
        var expected = chosen switch { "near" => near, "far" => far, _ => before };
        Assert.Same(expected, room.View.AimTarget.Target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_monsters_at_the_same_distance_the_earlier_in_the_list_is_targeted(bool reversed)
    {
        using var room = new HeroRoom();
        var at = room.Pmc.targetPosition + new Vector3(3f, 2f, 0f);
        var first = Monster(room, "first", at);
        var second = Monster(room, "second", at);
        // Both monsters share one position, and swapping the list while the creation order stays
        // the same shows that list order breaks the tie.
        var list = reversed ? new List<FightingGameActor> { second, first } : new List<FightingGameActor> { first, second };

        Assert.Equal(Status.Success, Run(room, new TargetClosestMonster { monsters = list }));
        Assert.Same(list[0], room.View.AimTarget!.Target);
        Assert.Equal(Status.Failure, Run(room, new TargetClosestMonster { monsters = new List<FightingGameActor>() }));
    }

    [Fact]
    public void The_marker_moves_to_a_new_target_once_and_a_dead_target_still_set_is_no_target()
    {
        using var room = new HeroRoom();
        var marker = room.View.AimTarget!;
        var monster = Monster(room, "monster", room.Pmc.targetPosition + new Vector3(3f, 2f, 0f));
        // Copied before the monster moves, because the monster's target position moves along with
        // it.
        var at = monster.targetPosition;
        marker.SetTarget(monster);
        Assert.Equal(at, marker.Transform.Position);
        Assert.Equal(Status.Success, Run(room, new HasTarget()));

        monster.Transform.Position += new Vector3(2f, 0f, 0f);
        room.H.Sim.Step();
        Assert.True(Vector3.Distance(at, marker.Transform.Position) < 0.01f, "the marker stays where its target was");

        monster.hp = 0f;
        // The marker keeps its reference to the dead monster, so the failure below comes from the
        // task looking at the target's state and not just for null.
        Assert.Same(monster, marker.Target);
        Assert.Equal(Status.Failure, Run(room, new HasTarget()));
    }

    [Fact]
    public void The_targeting_service_switches_with_its_registry_hands_out_the_live_list_and_lets_go_when_disposed()
    {
        using var room = new HeroRoom();
        var registry = new MonsterRegistry();
        var service = new TargetManager(room.View, registry);
        var events = new List<string>();
        service.onTargetingActivated += () => events.Add("on");
        service.onTargetingDisabled += () => events.Add("off");
        // Fetched while the registry is still empty: finding the monster in this same list later
        // proves that it is live and not a snapshot.
        var list = service.GetTargetableMonsters();
        var monster = Monster(room, "monster", Vector3.Zero);

        registry.AddItem(monster);
        Assert.True(service.HasActiveMonsters);
        Assert.Same(monster, Assert.Single(list));
        registry.RemoveItem(monster);
        Assert.False(service.HasActiveMonsters);
        Assert.Equal(["on", "off"], events);

        service.Dispose();
        // Going from empty to occupied and back raised both events before, so an unchanged event
        // list shows that the service no longer listens.
        registry.AddItem(monster);
        registry.RemoveItem(monster);
        Assert.Equal(["on", "off"], events);
    }

    [Fact]
    public void Saving_the_active_monsters_replaces_the_list_with_the_run_s_monsters()
    {
        using var room = new HeroRoom();
        var stale = Monster(room, "stale", Vector3.Zero);
        var saved = new List<FightingGameActor> { stale };

        // The task changes the list it is given in place, so the result can be read from saved
        // afterwards.
        Run(room, new SaveActiveMonsters { activeMonsters = saved });

        Assert.Equal(room.Container.Resolve<MonsterRegistry>().Items, saved);
        Assert.DoesNotContain(stale, saved);
    }

    /// <summary>
    /// Each frame adds speed times 0.125: speed 2 adds 0.25 and reaches 1 on frame 4, speed 1 needs
    /// 8 frames and speed 4 needs 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 4)]
    [InlineData(1f, 8)]
    [InlineData(4f, 2)]
    public void The_reload_wait_ends_on_the_first_frame_its_speed_times_the_time_reaches_one(float reloadSpeed, int frames)
    {
        using var room = new HeroRoom();
        int finished = 0;
        // Counts the reload event, which must stay at 0 through the running frames and rise to
        // exactly 1 on the frame that succeeds.
        room.Pmc.onFinishReloadWeapon += () => finished++;
        var tree = new BehaviourTree(new BehaviourGraph { root = new WaitForReloadTime { reloadSpeed = reloadSpeed } }, room.View.SceneObject, room.H.Runtime);
        tree.Start();

        // A frame of 1/8 s keeps the sums exact.
        for (int i = 1; i < frames; i++)
            Assert.Equal(Status.Running, tree.Tick(0.125f));
        Assert.Equal(0, finished);
        Assert.Equal(Status.Success, tree.Tick(0.125f));
        Assert.Equal(1, finished);
    }
}
