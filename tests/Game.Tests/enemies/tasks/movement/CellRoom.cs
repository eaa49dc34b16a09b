using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tiles;
using Game.Tests.Support;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>
/// A room of a few 3-unit cells drawn in the test, on the room rig: rows top first, '#' a solid tile and
/// anything else air; cell (0, 0) is the bottom-left one, the grid's corner at the world's origin. Monsters
/// are spawned from the rig's pool and stand on the bottom of the cell they are put in; the hero waits out
/// of the way until a test moves it. The layers collide as the game's matrix says (the fixture set's), so
/// the hero meets a monster's hit box and not the collider that meets the level.
/// </summary>
internal sealed class CellRoom
{
    public const float Cell = 3f;

    private static readonly Lazy<(int[] Masks, int OneWay)> GameLayers = new(() =>
    {
        var settings = FixtureContent.Load().PhysicsLayers;
        var matrix = settings.BuildMatrix();
        return (Enumerable.Range(0, CollisionMatrix.LayerCount).Select(matrix.MaskOf).ToArray(), settings.OneWayMask);
    });

    public CellRoom(params string[] rows)
        : this(null, rows)
    {
    }

    /// <param name="monsterData">Adds to the rig's monster data before its pools are built.</param>
    public CellRoom(Action<MonsterData>? monsterData, params string[] rows)
    {
        Rig = new RoomRig(monsterData is null ? null : rig => monsterData(rig.MonsterData));
        var physics = Rig.Combat.Physics;
        for (int layer = 0; layer < CollisionMatrix.LayerCount; layer++)
            physics.Matrix.SetMask(layer, GameLayers.Value.Masks[layer]);
        physics.OneWayLayerMask = GameLayers.Value.OneWay;
        Hero.Transform.Position = new Vector3(-100f, -100f, 0f);
        var gridObject = Rig.Runtime.CreateObject("Cell Room Grid");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(Cell, Cell);
        var map = Rig.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        map.Grid = grid;
        Tiles = gridObject.AddComponent(new TileManager { grid = grid, tileMap = map });
        var solid = new Tile { Name = "solid" };
        for (int r = 0; r < rows.Length; r++)
        {
            for (int x = 0; x < rows[r].Length; x++)
            {
                if (rows[r][x] == '#')
                    map.SetTile(new Vector3Int(x, rows.Length - 1 - r), solid);
            }
        }

        map.RefreshAllTiles();
        map.SceneObject.Layer = LayerConstants.Level;
        map.SceneObject.AddComponent<TileMapCollider>();
    }

    public RoomRig Rig { get; }

    public TileManager Tiles { get; }

    public Game.Tests.Support.Combat.StandInActor Hero => Rig.Combat.Hero;

    public Collider HeroHitbox => Rig.Combat.View.hitbox;

    /// <summary>A walker (or with <paramref name="flying"/> a flyer) standing on the bottom of cell (x, y), centred in it.</summary>
    public MonsterActorFacade Monster(int x, int y, bool flying = false)
    {
        var monster = Rig.Spawner.Spawn(flying ? Rig.Flying : Rig.Melee)!;
        Place(monster, x, y);
        monster.SetTileManager(Tiles);
        return monster;
    }

    public static void Place(GameActor actor, int x, int y) =>
        actor.Transform.Position = new Vector3((x + 0.5f) * Cell, (y * Cell) + 1f, 0f);

    /// <summary>Gives the monster a graph of <paramref name="root"/> alone, run once (or over and over).</summary>
    public static BehaviourTree Run(MonsterActorFacade monster, BehaviourNode root, bool repeat = false)
    {
        monster.behaviourTreeOwner!.Graph = new BehaviourGraph { root = root, repeat = repeat };
        return monster.behaviourTreeOwner.Tree!;
    }

    public void Step(int frames = 1) => Rig.Sim.Step(frames);

    public int Until(string what, Func<bool> condition, int maxFrames = 300) => Rig.Sim.RunUntil(what, condition, maxFrames);

    /// <summary>Waits until the walker has stood on the ground for a few steps.</summary>
    public void Settle(MonsterActorFacade monster)
    {
        Until("the monster stands", () => monster.IsGrounded);
        Step(4);
    }
}
