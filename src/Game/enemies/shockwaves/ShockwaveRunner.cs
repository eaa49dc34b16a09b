using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>
/// Walks shockwaves along a room's floor, one per fire and direction, on the app-wide routine runner so a
/// wave goes on after its monster dies or despawns. Each step puts an element on the floor surface of the
/// next column, climbing a wall up to the climb limit or dropping into a hole up to one row less, and the
/// direction ends after its number of elements or at a step it cannot take. The run owns its waves: when
/// its scene goes, every wave and element routine of the run stops and the standing elements go back.
/// </summary>
public sealed class ShockwaveRunner : IDisposable
{
    /// <summary>Half a cell: an element stands centred in its 3-unit cell, on its floor.</summary>
    public const float ElementCellOffsetX = 1.5f;

    private readonly IRoutineRunner _routineRunner;
    private readonly ShockwaveElementSpawner _spawner;
    private readonly ShockwaveElementRegistry _registry;
    private readonly List<Routine> _routines = new();

    public ShockwaveRunner(IRoutineRunner routineRunner, ShockwaveElementSpawner spawner, ShockwaveElementRegistry registry)
    {
        _routineRunner = routineRunner;
        _spawner = spawner;
        _registry = registry;
    }

    /// <summary>Waves and elements of this run still running.</summary>
    public int RunningCount
    {
        get
        {
            Forget();
            return _routines.Count;
        }
    }

    public void FireShockwave(TileShockwaveRuntimeData data)
    {
        var direction = data.config.direction;
        if (direction is TileShockwaveConfig.TileShockwaveDirection.Forward or TileShockwaveConfig.TileShockwaveDirection.BothWays)
            StartRoutine(CoRunshockwaveInDirection(data, 1));
        if (direction is TileShockwaveConfig.TileShockwaveDirection.Back or TileShockwaveConfig.TileShockwaveDirection.BothWays)
            StartRoutine(CoRunshockwaveInDirection(data, -1));
    }

    public void StartRoutine(IEnumerator routine)
    {
        Forget();
        if (_routineRunner.Run(routine) is { } started)
            _routines.Add(started);
    }

    public IEnumerator CoRunshockwaveInDirection(TileShockwaveRuntimeData data, int direction)
    {
        var cellPositionOrigin = data.cellPosition;
        var tileManager = data.tileManager;
        var shockwaveConfig = data.config;
        var offset = new Vector3Int(direction, 0, 0);
        var spawnCount = 0;
        var isOver = false;
        var climbLimit = shockwaveConfig.maxVerticalTileClimbCount;
        while (true)
        {
            var target = new Vector3Int(cellPositionOrigin.X + offset.X, cellPositionOrigin.Y + offset.Y, cellPositionOrigin.Z);
            if (IsSurfaceTile(target, tileManager))
            {
                SpawnShockwaveElement(target, data);
                spawnCount++;
            }
            else if (IsHole(target, tileManager))
            {
                var depth = CountHoleDept(target, tileManager, climbLimit + 1);
                if (depth > climbLimit)
                    isOver = true;
                else
                {
                    SpawnShockwaveElement(new Vector3Int(target.X, target.Y - (depth - 1), target.Z), data);
                    offset = new Vector3Int(offset.X, offset.Y - (depth - 1), offset.Z);
                    spawnCount++;
                }
            }
            else
            {
                var wall = CountWallHeight(target, tileManager, climbLimit + 1);
                if (wall > climbLimit)
                    isOver = true;
                else
                {
                    SpawnShockwaveElement(new Vector3Int(target.X, target.Y + wall, target.Z), data);
                    offset = new Vector3Int(offset.X, offset.Y + wall, offset.Z);
                    spawnCount++;
                }
            }

            offset = new Vector3Int(offset.X + direction, offset.Y, offset.Z);
            if (spawnCount >= shockwaveConfig.horizontalTileRadiusToCover)
                isOver = true;
            yield return new WaitSeconds(shockwaveConfig.elementDelay);
            if (isOver)
            {
                yield return null;
                yield break;
            }
        }
    }

    public void SpawnShockwaveElement(Vector3Int cell, TileShockwaveRuntimeData data)
    {
        var at = data.tileManager.Grid.CellToWorld(cell) + new Vector3(ElementCellOffsetX, 0f, 0f);
        if (_spawner.Spawn(data.config.tileShockwaveId) is not { } element)
            return;
        element.Init(at, data);
        StartRoutine(element.CoRun());
    }

    public static bool IsWall(Vector3Int cell, TileManager tiles) => tiles.HasTile(cell);

    public static bool IsHole(Vector3Int cell, TileManager tiles) => !tiles.HasTile(cell);

    public static bool IsSurfaceTile(Vector3Int cell, TileManager tiles) =>
        !tiles.HasTile(cell) && tiles.HasTile(new Vector3Int(cell.X, cell.Y - 1, cell.Z));

    /// <summary>Occupied cells from <paramref name="cell"/> on, moving by <paramref name="step"/>, at most <paramref name="max"/>.</summary>
    public static int CountSolidCells(Vector3Int cell, Vector3Int step, int max, TileManager tiles) => Count(cell, step, max, tiles, solid: true);

    public static int CountEmptyCells(Vector3Int cell, Vector3Int step, int max, TileManager tiles) => Count(cell, step, max, tiles, solid: false);

    public static int CountWallHeight(Vector3Int cell, TileManager tiles, int max) => CountSolidCells(cell, new Vector3Int(0, 1, 0), max, tiles);

    public static int CountHoleDept(Vector3Int cell, TileManager tiles, int max) => CountEmptyCells(cell, new Vector3Int(0, -1, 0), max, tiles);

    /// <summary>Stops this run's waves and element routines and sends every standing element back to its pool.</summary>
    public void Dispose()
    {
        foreach (var routine in _routines)
            _routineRunner.Stop(routine);
        _routines.Clear();
        for (var i = _registry.Count - 1; i >= 0; i--)
        {
            if (i < _registry.Count)
                _registry.Items[i].Dispose();
        }
    }

    private static int Count(Vector3Int cell, Vector3Int step, int max, TileManager tiles, bool solid)
    {
        var count = 0;
        while (count < max && tiles.HasTile(cell) == solid)
        {
            count++;
            cell = new Vector3Int(cell.X + step.X, cell.Y + step.Y, cell.Z + step.Z);
        }

        return count;
    }

    private void Forget() => _routines.RemoveAll(static r => !r.IsRunning);
}
