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
/// its scene goes, every wave and element of the run stops and the standing elements go back.
///
/// Slams are frequent in a busy room, so waves and elements are not a routine each: the runner keeps them
/// in lists and steps them all from one routine it starts once, with the timing the routines would have
/// (a wave's next step once its element delay has passed on scaled time, one frame more after its last; an
/// element's phases one frame apart). Nothing is allocated per slam.
/// </summary>
public sealed class ShockwaveRunner : IDisposable
{
    /// <summary>Half a cell: an element stands centred in its 3-unit cell, on its floor.</summary>
    public const float ElementCellOffsetX = 1.5f;

    private readonly IRoutineRunner _routineRunner;
    private readonly ShockwaveElementSpawner _spawner;
    private readonly ShockwaveElementRegistry _registry;
    private readonly List<Wave> _waves = new();
    private readonly List<ShockwaveElement> _elements = new();
    private Routine? _pump;
    private Engine.Runtime.Runtime? _runtime;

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
            return _waves.Count + _elements.Count;
        }
    }

    public void FireShockwave(TileShockwaveRuntimeData data)
    {
        var direction = data.config.direction;
        if (direction is TileShockwaveConfig.TileShockwaveDirection.Forward or TileShockwaveConfig.TileShockwaveDirection.BothWays)
            StartWave(data, 1);
        if (direction is TileShockwaveConfig.TileShockwaveDirection.Back or TileShockwaveConfig.TileShockwaveDirection.BothWays)
            StartWave(data, -1);
    }

    /// <summary>Starts a wave one way: its first element rises at once.</summary>
    public void StartWave(TileShockwaveRuntimeData data, int direction)
    {
        _runtime ??= data.tileManager.Runtime;
        if (!EnsurePump())
            return;
        var wave = new Wave(data, direction);
        StepWave(ref wave);
        _waves.Add(wave);
    }

    public void SpawnShockwaveElement(Vector3Int cell, TileShockwaveRuntimeData data)
    {
        var at = data.tileManager.Grid.CellToWorld(cell) + new Vector3(ElementCellOffsetX, 0f, 0f);
        if (_spawner.Spawn(data.config.tileShockwaveId) is not { } element)
            return;
        element.Init(at, data);
        // A pooled element that went back and rose again before the list was swept is listed once.
        if (element.Begin() && !_elements.Contains(element))
            _elements.Add(element);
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

    /// <summary>Stops this run's waves and elements and sends every standing element back to its pool.</summary>
    public void Dispose()
    {
        _routineRunner.Stop(_pump);
        _pump = null;
        _waves.Clear();
        _elements.Clear();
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

    private void Forget() => _elements.RemoveAll(static e => !e.IsActive);

    private bool EnsurePump()
    {
        if (_pump is { IsRunning: true })
            return true;
        // Once per run: the pump only ends when the run's scene goes (or a step failed).
        _pump = _routineRunner.Run(Pump());
        return _pump is not null;
    }

    private IEnumerator Pump()
    {
        while (true)
        {
            yield return null;
            StepAll();
        }
    }

    private void StepAll()
    {
        var time = _runtime?.Time;
        var frame = time?.FrameCount ?? 0;
        var now = time?.TimeAsDouble ?? 0d;
        var deltaTime = time?.DeltaTime ?? 0f;
        // Elements first, so one risen this frame by a wave first moves in the next.
        for (var i = 0; i < _elements.Count; i++)
        {
            var element = _elements[i];
            if (element.IsActive && element.StartedFrame < frame)
                element.Step(deltaTime);
        }

        Forget();
        for (var i = 0; i < _waves.Count; i++)
        {
            var wave = _waves[i];
            if (wave.Ending)
            {
                wave.Ended = true;
            }
            else if (now >= wave.NextStepAt)
            {
                if (wave.Over)
                    wave.Ending = true;
                else
                    StepWave(ref wave);
            }

            _waves[i] = wave;
        }

        _waves.RemoveAll(static w => w.Ended);
    }

    /// <summary>One step of a wave: an element in the next column, or the end where it cannot go on.</summary>
    private void StepWave(ref Wave wave)
    {
        var data = wave.Data;
        var tileManager = data.tileManager;
        var shockwaveConfig = data.config;
        var direction = wave.Direction;
        var offset = wave.Offset;
        var climbLimit = shockwaveConfig.maxVerticalTileClimbCount;
        var origin = data.cellPosition;
        var target = new Vector3Int(origin.X + offset.X, origin.Y + offset.Y, origin.Z);
        if (IsSurfaceTile(target, tileManager))
        {
            SpawnShockwaveElement(target, data);
            wave.SpawnCount++;
        }
        else if (IsHole(target, tileManager))
        {
            var depth = CountHoleDept(target, tileManager, climbLimit + 1);
            if (depth > climbLimit)
                wave.Over = true;
            else
            {
                SpawnShockwaveElement(new Vector3Int(target.X, target.Y - (depth - 1), target.Z), data);
                offset = new Vector3Int(offset.X, offset.Y - (depth - 1), offset.Z);
                wave.SpawnCount++;
            }
        }
        else
        {
            var wall = CountWallHeight(target, tileManager, climbLimit + 1);
            if (wall > climbLimit)
                wave.Over = true;
            else
            {
                SpawnShockwaveElement(new Vector3Int(target.X, target.Y + wall, target.Z), data);
                offset = new Vector3Int(offset.X, offset.Y + wall, offset.Z);
                wave.SpawnCount++;
            }
        }

        wave.Offset = new Vector3Int(offset.X + direction, offset.Y, offset.Z);
        if (wave.SpawnCount >= shockwaveConfig.horizontalTileRadiusToCover)
            wave.Over = true;
        wave.NextStepAt = tileManager.Runtime.Time.TimeAsDouble + shockwaveConfig.elementDelay;
    }

    /// <summary>A wave one way: where it stands and when it steps next.</summary>
    private struct Wave(TileShockwaveRuntimeData data, int direction)
    {
        public readonly TileShockwaveRuntimeData Data = data;
        public readonly int Direction = direction;
        public Vector3Int Offset = new(direction, 0, 0);
        public int SpawnCount;
        public bool Over;
        public bool Ending;
        public bool Ended;
        public double NextStepAt;
    }
}
