using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Level;
using Engine.Tiles;
using Game.Tests.Support;

namespace Game.Tests.enemies.weapons;

/// <summary>
/// The room rig with one armed record built in the test: a floating monster ("armed", no graph, so only the
/// test drives its weapons) at (30, 15) on an empty 3-unit grid whose corner is the world's origin, the
/// stand-in hero at (60, 15), a bullet kind "dot" with its pool, and a bullet id "unpooled" without one.
/// Frames are 1/32 s.
/// </summary>
internal sealed class ArmedRoom
{
    public static readonly Vector3 MonsterAt = new(30f, 15f, 0f);
    public static readonly Vector3 HeroAt = new(60f, 15f, 0f);

    public ArmedRoom(Action<MonsterTemplate>? arm = null)
    {
        Armed = new MonsterSpawnType { name = "armed" };
        Summoned = new MonsterSpawnType { name = "summoned" };
        Template = new MonsterTemplate { name = "armed", monsterId = new MonsterId { name = "armed" }, flying = true };
        arm?.Invoke(Template);
        Rig = new RoomRig(rig =>
        {
            rig.MonsterData.monsterList.monsters = [.. rig.MonsterData.monsterList.monsters, Template];
            rig.Manifest.Add(Armed, Template.monsterId);
            rig.Manifest.Add(Summoned, rig.Bat);
            rig.MonsterData.bulletTemplates.Add(new MonsterBulletTemplate { name = "dot", bulletId = Dot });
        });
        var gridObject = Rig.Runtime.CreateObject("Armed Room Grid");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(3f, 3f);
        var map = Rig.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        map.Grid = grid;
        Tiles = gridObject.AddComponent(new TileManager { grid = grid, tileMap = map });
        Rig.Combat.Hero.Transform.Position = HeroAt;
        Monster = Rig.Spawner.Spawn(Armed)!;
        Monster.SetTileManager(Tiles);
        Monster.Transform.Position = MonsterAt;
    }

    public RoomRig Rig { get; }

    public MonsterTemplate Template { get; }

    public MonsterActorFacade Monster { get; }

    public TileManager Tiles { get; }

    public MonsterSpawnType Armed { get; }

    /// <summary>Mapped to the rig's bat: what summons release.</summary>
    public MonsterSpawnType Summoned { get; }

    public static BulletId Dot { get; } = new() { name = "dot" };

    public static BulletId Unpooled { get; } = new() { name = "unpooled" };

    public FightingGameActor Hero => Rig.Combat.Hero;

    public List<MonsterBullet> Bullets => Rig.Container.Resolve<MonsterBulletRegistry>().Items.ToList();

    public void Face(float x) => Monster.monsterView!.animationManager!.FacePosition(new Vector3(x, MonsterAt.Y, 0f));

    public void FaceRight() => Face(MonsterAt.X + 10f);

    public void FaceLeft() => Face(MonsterAt.X - 10f);

    public void Step(int frames = 1) => Rig.Sim.Step(frames);

    /// <summary>Steps one frame and then advances <paramref name="update"/> once, as a task would in that frame.</summary>
    public void Frame(Action update)
    {
        Step();
        update();
    }

    public static MonsterActorFacade.FireConfig.Shot Shot(BulletId? id = null, float delay = 0f, float speed = 20f) =>
        new() { bulletId = id ?? Dot, delay = delay, baseSpeed = speed, aimMode = MonsterActorFacade.FireConfig.Shot.AimMode.WorldDirection, worldDirection = Vector2.UnitX };
}
