/*
 * Turns one grid cell into one launched bullet. Init stores the monster and the spawner; Fire then
 * spawns by the inherited id and applies the inherited direction and speed.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A cell fires a monster bullet from its corner with the monster's ranged damage.</summary>
public sealed class TileBulletConfig : TileFireWithVelocity<BulletId>
{
    public MonsterActorFacade? _monster;
    public MonsterBulletSpawner? _bulletSpawner;

    public void Init(MonsterActorFacade monster, MonsterBulletSpawner? bulletSpawner)
    {
        _monster = monster;
        _bulletSpawner = bulletSpawner;
    }

    public void Fire(Vector3Int cell)
    {
        if (_monster is not { } monster)
            return;
        var p = monster.GetGrid().CellToWorld(cell);
        // Without a spawner or a bullet the shot is dropped, yet TileFireConfig still marks the
        // cell depleted.
        if (_bulletSpawner?.Spawn(id) is not { } bullet)
            return;
        bullet.Transform.Position = p;
        bullet.SetDirectionAndSpeed(worldDiretion, speed);
        bullet.SetRangedDamage(monster.GetRangedDamage());
    }
}
