using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.LevelEditor;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tiles;
using Game.Tests.Support;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>
/// A room of a few cells painted from rows (top row first, cell (0, 0) bottom-left; '#' level, '=' a
/// one-way platform filling its cell, '%' a destructible platform, 'B' ground packed into 2 by 2 blocks whose
/// claimed cells show nothing but collide, '.' empty) on the room rig, with the
/// rig's blob monster placed in it and the combat rig's stand-in hero (a 1 by 2 hit box on the hero's layer).
/// Tasks run once as the whole graph of a tree on the monster.
/// </summary>
internal sealed class PerceptionRoom
{
    public const float Cell = 3f;

    public PerceptionRoom(params string[] rows)
    {
        Rig = new RoomRig();
        var gridObject = Rig.Runtime.CreateObject("Grid");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(Cell, Cell);
        var map = Rig.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        map.Grid = grid;
        map.SceneObject.Layer = LayerConstants.Level;
        var legend = new Dictionary<char, TileBase>
        {
            ['B'] = BlockGround(),
            ['#'] = new OstrandRuleTile { m_DefaultSceneObject = new TileShape { name = "ground" } },
            ['='] = new OstrandRuleTile { m_DefaultSceneObject = new TileShape { name = "plank", layer = LayerConstants.LevelOneWayPlatforms, ownCollider = true }, m_DefaultCollisionType = 0 },
            ['%'] = new OstrandRuleTile { m_DefaultSceneObject = new TileShape { name = "crate", layer = LayerConstants.LevelDestructiblePlatforms, ownCollider = true }, m_DefaultCollisionType = 0 },
        };
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                if (legend.TryGetValue(rows[r][x], out var tile))
                    map.SetTile(new Vector3Int(x, rows.Length - 1 - r), tile);
            }
        }

        map.RefreshAllTiles();
        map.SceneObject.AddComponent<TileMapCollider>();
        Tiles = gridObject.AddComponent(new TileManager { grid = grid, tileMap = map });
        Monster = Rig.Spawner.Spawn(Rig.Melee)!;
        Monster.SetTileManager(Tiles);
        Hero.SetTileManager(Tiles);
    }

    // A compound ground: a 2 x 2 block where the cell and the three up and to the right are this ground, else a single piece.
    private static CompoundTile BlockGround()
    {
        var hierarchy = new CompoundTileHierachy();
        var ground = new CompoundTile { name = "block-ground", hierachy = hierarchy };
        var block = new OstrandRuleTile { siblingTiles = [ground] };
        var rule = new OstrandRuleTile.OstrandTilingRule
        {
            m_NeighborPositions = [new(1, 0), new(0, 1), new(1, 1)],
            m_Neighbors = [3, 3, 3],
            m_SceneObjects = [new TileShape { name = "slab" }],
            m_BlockedNeighbours = [1, 1, 1],
            m_BlockedNeighborPositions = [new(1, 0), new(0, 1), new(1, 1)],
        };
        block.m_TilingRules.Add(rule);
        var piece = new OstrandRuleTile { m_DefaultSceneObject = new TileShape { name = "piece" } };
        ground.ruleTiles = [block, piece];
        hierarchy.compoundTiles = [ground];
        return ground;
    }

    public RoomRig Rig { get; }

    public TileManager Tiles { get; }

    public MonsterActorFacade Monster { get; }

    public FightingGameActor Hero => Rig.Combat.Hero;

    public IPlayerView View => Rig.Combat.View;

    /// <summary>Stands the 2-unit blob on the floor of cell row <paramref name="row"/> at world x <paramref name="x"/>, facing as given.</summary>
    public PerceptionRoom Place(float x, int row, float facing = -1f)
    {
        Monster.Transform.Position = new Vector3(x, (row * Cell) + 1f, 0f);
        return Face(facing);
    }

    /// <summary>Turns the monster as its facing tasks do: the animation manager's direction, mirrored onto the drawn shape.</summary>
    public PerceptionRoom Face(float facing)
    {
        var animation = Monster.MonsterView!.animationManager!;
        animation._facingDirection = facing < 0f ? -1 : 1;
        animation.ApplyFacingDirection();
        return this;
    }

    /// <summary>Puts the hero's target point (its position) at the point.</summary>
    public PerceptionRoom PlaceHero(float x, float y)
    {
        Hero.Transform.Position = new Vector3(x, y, 0f);
        return this;
    }

    /// <summary>Runs the task once on the monster (after the physics world has taken the new poses); the blackboard holds the hero's view as "playerView".</summary>
    public (Status Status, BehaviourNode Node, Blackboard Blackboard) Run(BehaviourNode task, bool withHero = true, Action<Blackboard>? arrange = null)
    {
        PhysicsWorld.Of(Rig.Runtime).Step(0f);
        var blackboard = new Blackboard();
        blackboard.Add<IPlayerView?>("playerView", withHero ? View : null);
        arrange?.Invoke(blackboard);
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = false }, Monster.SceneObject, blackboard: blackboard);
        tree.Start();
        return (tree.Tick(1f / 60f), tree.Root, blackboard);
    }

    public bool Check(BehaviourNode task, bool withHero = true, Action<Blackboard>? arrange = null) =>
        Run(task, withHero, arrange).Status == Status.Success;
}
