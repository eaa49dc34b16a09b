/*
 * Drives a real axe through a simulated room and reads its state between steps: the target queue,
 * the body, the collider and the disposed flag. A shared helper opens the room, adds the throw
 * command to its scene and waits for the three monsters, since the queue is compared with the
 * registry as it stands at the throw. The tests then let the flight run, or disturb it with a kill
 * or a teleport, and step until the state they expect appears. The last test uses another room and
 * calls the axe manager directly.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.axe;

/// <summary>
/// The thrown axe in an open room with three monsters (tests/Game.Tests/fixture-content/rooms/axe-range.json),
/// thrown by the developer command: it chases its queue in the registry's order, skips a target that dies on
/// the way, turns back when it touches the level, and returns to its pool at the hero.
/// </summary>
public class ThrownAxeTests
{
    /// <summary>
    /// Hands the room over to the caller, which has to dispose it.
    /// </summary>
    private static HeroRoom RoomWithMonsters(out MonsterRegistry registry, out AxeThrowCommand command)
    {
        // The installer is added before the run begins because it creates the command object while
        // bindings are installed; the Single call below relies on there being exactly one.
        var room = new HeroRoom(roomName: "axe-range", beforeTheRun: game => game.RunSceneExtraInstallers.Add(() => new ManualAxeThrowInstaller()));
        var monsters = room.Container.Resolve<MonsterRegistry>();
        room.Until("the three monsters have entered", () => monsters.Count == 3 && monsters.Items.All(m => m.isEntryComplete), 300);
        registry = monsters;
        command = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.FindAll<AxeThrowCommand>().Single();
        return room;
    }

    [Fact]
    public void The_axe_visits_every_monster_in_registry_order_and_flies_back_into_its_pool()
    {
        using var room = RoomWithMonsters(out var registry, out var command);
        // Copied, since the registry shrinks when monsters die and the order is still needed after
        // the flight.
        var order = registry.Items.ToList();
        var axe = command.Throw()!;
        Assert.Equal(order, axe.targets);
        Assert.Equal(Vector2.UnitY * axe.ChaseSpeed, axe.Rb2d.Velocity);

        var visited = new List<(FightingGameActor Target, float Distance, bool Alive)>();
        var head = axe.PeekTarget();
        room.Until("the axe has chased its queue", () =>
        {
            // A new head means the previous target was reached or skipped, so the old one is
            // recorded with its distance at that moment. This comes before the return, so the last
            // target is still recorded in the call that finds the queue empty.
            if (axe.PeekTarget() != head)
            {
                visited.Add((head!, Vector2.Distance(axe.Rb2d.Position, head!.target.Position2D), head.IsAlive()));
                head = axe.PeekTarget();
            }

            return axe.HasNoEnemiesLeft();
        }, 600);
        Assert.Equal(order, visited.Select(v => v.Target));
        // Distance is checked for living targets only: a dead one may leave the queue while the
        // axe is still far away.
        Assert.All(visited.Where(v => v.Alive), v => Assert.True(v.Distance < 1.5f, $"{v.Target.SceneObject.Name} reached at {v.Distance}"));

        room.Until("the axe flies back to the hero and into its pool", () => axe.HasBeenDisposed, 600);
        Assert.False(axe.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(axe.Rb2d.Position, room.Pmc.target.Position2D) < 1.5f);
        // Getting the same instance back shows that the axe went into the pool and was not merely
        // switched off.
        Assert.Same(axe, command.Throw());
    }

    [Fact]
    public void A_target_that_dies_on_the_way_is_skipped_at_the_next_update()
    {
        using var room = RoomWithMonsters(out var registry, out var command);
        var axe = command.Throw()!;
        var first = (MonsterActorFacade)axe.PeekTarget()!;
        room.H.Sim.Step(2);
        MonsterShots.Shoot(first);
        room.H.Sim.Step(2);
        Assert.NotSame(first, axe.PeekTarget());
        // Three were queued at the throw and the dead one is gone, which leaves two.
        Assert.Equal(2, axe.targets.Count);
    }

    [Fact]
    public void Touching_the_level_empties_the_queue_and_sends_the_axe_back()
    {
        using var room = RoomWithMonsters(out var registry, out var command);
        var axe = command.Throw()!;
        room.H.Sim.Step();
        // Into the floor under the hero's feet.
        axe.Rb2d.Teleport(room.Pmc.Transform.Position2D + new Vector2(4f, -2f));
        room.Until("the axe feels the level", () => axe.HasNoEnemiesLeft(), 5);
        Assert.False(axe.col2D.Enabled);
        room.Until("the axe is back in its pool", () => axe.HasBeenDisposed, 300);
    }

    [Fact]
    public void With_no_monster_in_the_room_nothing_is_thrown()
    {
        using var room = new HeroRoom(roomName: "lesson-run");
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("the monster has entered", () => registry.Count == 1, 300);
        MonsterShots.Shoot((MonsterActorFacade)registry.Items[0]);
        room.Until("the room is empty", () => registry.Count == 0, 120);
        // This room is opened without the throw command, so the manager is asked directly; null is
        // its answer when there is nobody to chase.
        Assert.Null(room.Container.Resolve<AxeManager>().HandleAxeThrow(room.Pmc, room.Pmc.target.Position));
    }

    private sealed class ManualAxeThrowInstaller : Engine.Injection.Installer
    {
        protected override void InstallBindings() => Container.Runtime.CreateObject(AxeThrowCommandInstaller.CommandName).AddComponent<AxeThrowCommand>();
    }
}
