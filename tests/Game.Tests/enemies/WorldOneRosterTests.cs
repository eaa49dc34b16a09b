using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.Tutorial;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.enemies;

/// <summary>
/// World one as shipped, with the roster in its rooms, played through by a scripted hero for ten seeds. The
/// hero cannot be hurt and fires by his own tree; the script only puts him where he sees the nearest
/// monster (on free cells near it) when he does not or it stands on top of him, and steps him into each
/// door once it opens; he visits and answers a room's helper (<see cref="HelperVisitor"/>). Every room
/// must clear, and no room may take more than five times the median of its template's clear times: a monster stuck in a wall, fallen out of the room or drifting out of sight would
/// show as a room that never clears or takes far longer than its kind.
/// </summary>
public class WorldOneRosterTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Seeds = 10;
    private const int LookEvery = 30;
    private const float SightRange = 24f;
    private const float PointBlank = 3f;
    private const int MaxFramesPerRoom = 60 * 120;

    [Fact]
    public void World_one_clears_room_by_room_for_ten_seeds_and_no_room_takes_five_times_its_median()
    {
        // Each seed is a launch of its own (its own runtime), so the ten play side by side.
        var bag = new System.Collections.Concurrent.ConcurrentBag<(int Seed, int Room, string Template, int Frames)>();
        Parallel.For(1, Seeds + 1, seed => PlayWorld(seed, bag));
        var plays = bag.OrderBy(p => p.Seed).ThenBy(p => p.Room).ToList();
        Assert.Equal(Seeds * 30, plays.Count);

        foreach (var p in plays)
            output.WriteLine($"seed {p.Seed} room {p.Room} {p.Template}: {p.Frames}");
        var medians = plays.GroupBy(p => p.Template).ToDictionary(g => g.Key, g => Median(g.Select(p => p.Frames)));
        var slow = plays.Where(p => p.Frames > 5 * medians[p.Template]).ToList();
        Assert.True(slow.Count == 0, "rooms far slower than their template's median: "
            + string.Join("; ", slow.Select(p => $"seed {p.Seed} room {p.Room} {p.Template}: {p.Frames} frames (median {medians[p.Template]})")));
    }

    private static void PlayWorld(int seed, System.Collections.Concurrent.ConcurrentBag<(int Seed, int Room, string Template, int Frames)> plays)
    {
        using var h = new GameHarness { ContentRoot = GameContent.FindRoot() };
        RunStart.StartAccepted(h);
        h.Runtime.Random.InitState(seed);
        h.Boot<FtueCoreTutorialManager>().LaunchWorldOne();
        h.Sim.Step();
        var rooms = RunStart.RunUntilRoomsBuilt(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var world = core.Resolve<WorldManager>();
        var registry = core.Resolve<MonsterRegistry>();
        var hero = core.Resolve<PlayerView>();
        var physics = PhysicsWorld.Of(h.Runtime);
        var perkUp = h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<_Wickerby.Scripts.Core.Perks.PlayerPerkUpController>().Single();

        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var what = $"seed {seed}, room {i + 1} ({room.Name})";
            h.RunUntil(what + " starts", () => world.CurrentLevel == room && room.IsInActivePlay(), 600);
            int frames = 0;
            h.RunUntil(what + " clears", () =>
            {
                hero.Controller.GrantEndOfLevelImmunity();
                if (frames++ % LookEvery == 0 && !HelperVisitor.Visit(core, hero))
                    LookForMonster(room, hero, registry, physics);
                return room.HasStartedEndOfLevel;
            }, MaxFramesPerRoom);
            plays.Add((seed, i + 1, TemplateOf(room), frames));
            // A perk room ends with the choice: the player takes the first card once the cards open.
            h.RunUntil(what + "'s door opens", () =>
            {
                if (perkUp.perkButtons[0].interactable)
                    perkUp.perkButtons[0].onClick.Invoke();
                return room.ExitDoor is { IsOpen: true };
            }, 600);
            var door = room.ExitDoor!.Transform.Position + new Vector3(1.5f, 1.5f, 0f);
            h.RunUntil(what + " is left through its door", () =>
            {
                hero.Rigidbody.Teleport(new Vector2(door.X, door.Y));
                return world.CurrentLevel != room || world.NumberOfLevelsCompleted == rooms.Count;
            }, 600);
        }
    }

    // The hero stays while he sees a monster near enough, but not one on top of him (his shots leave beyond a
    // monster that stands in his muzzle); otherwise he is put on a free cell that sees the nearest one,
    // standing cells first.
    private static void LookForMonster(LevelController room, PlayerView hero, MonsterRegistry registry, PhysicsWorld physics)
    {
        var eye = hero.Controller.targetPosition;
        MonsterActorFacade? nearest = null;
        float best = float.MaxValue;
        foreach (var actor in registry.Items)
        {
            if (actor is not MonsterActorFacade { IsDespawned: false, isEntryComplete: true } monster)
                continue;
            float d = Vector3.Distance(eye, monster.targetPosition);
            if (d < best)
                (best, nearest) = (d, monster);
        }

        if (nearest is null || room.tileManager is not { } tiles)
            return;
        if (best < SightRange && best > PointBlank && Sees(physics, eye, nearest.targetPosition))
            return;
        var grid = tiles.Grid;
        var at = grid.WorldToCell(nearest.targetPosition);
        foreach (bool standing in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (int dy in (ReadOnlySpan<int>)[0, 1, -1, 2, -2, 3])
            {
                foreach (int dx in (ReadOnlySpan<int>)[3, -3, 4, -4, 2, -2, 5, -5, 6, -6])
                {
                    var cell = new Vector3Int(at.X + dx, at.Y + dy, 0);
                    if (tiles.HasTile(cell) || tiles.HasTile(new Vector3Int(cell.X, cell.Y + 1, 0)) || !Inside(room, grid.GetCellCenterWorld(cell)))
                        continue;
                    if (standing && !tiles.HasTile(new Vector3Int(cell.X, cell.Y - 1, 0)))
                        continue;
                    var spot = grid.GetCellCenterWorld(cell);
                    if (!Sees(physics, spot, nearest.targetPosition))
                        continue;
                    hero.Rigidbody.Teleport(new Vector2(spot.X, spot.Y - 1f));
                    hero.Rigidbody.Velocity = Vector2.Zero;
                    return;
                }
            }
        }
    }

    // A room object is named "[index]template(Clone)".
    private static string TemplateOf(LevelController room) =>
        System.Text.RegularExpressions.Regex.Replace(room.Name, @"^\[\d+\]|\(Clone\)$", "");

    private static bool Sees(PhysicsWorld physics, Vector3 from, Vector3 to) =>
        !physics.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), LayerConstants.SolidMask, out _);

    private static bool Inside(LevelController room, Vector3 p)
    {
        var o = room.Transform.Position;
        return p.X > o.X && p.Y > o.Y && p.X < o.X + room.Size.X && p.Y < o.Y + room.Size.Y;
    }

    private static int Median(IEnumerable<int> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
