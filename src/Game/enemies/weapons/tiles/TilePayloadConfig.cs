/*
 * Places a payload of the inherited id at the world position the monster's grid gives for a cell.
 * Without a monster or spawner nothing appears, though TileFireConfig still counts the cell as
 * fired.
 */
using _Wickerby.Data.Id;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A cell places a payload at its corner.</summary>
public sealed class TilePayloadConfig : TileFireModeConfig<PayloadId>
{
    public MonsterActorFacade? _monster;
    public IMonsterPayloadSpawner? _payloadSpawner;

    public void Init(MonsterActorFacade monster, IMonsterPayloadSpawner? payloadSpawner)
    {
        _monster = monster;
        _payloadSpawner = payloadSpawner;
    }

    public void Fire(Vector3Int cell)
    {
        if (_monster is { } monster)
            _payloadSpawner?.SpawnAt(id, monster.GetGrid().CellToWorld(cell));
    }
}
