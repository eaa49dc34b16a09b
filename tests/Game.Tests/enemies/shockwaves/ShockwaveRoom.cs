using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Shockwave;
using Engine.Mathematics;
using Game.Tests.enemies.tasks.movement;

namespace Game.Tests.enemies.shockwaves;

/// <summary>
/// A cell room drawn in the test with one shockwave element kind in its monster data, and the waves it fires
/// through the run's runner. Each element is recorded with the time it rose; frames are 1/32 s, so a delay
/// of 0.125 s is exactly four frames.
/// </summary>
internal sealed class ShockwaveRoom
{
    public static readonly TileShockwaveId Slam = new() { name = "slam" };

    public ShockwaveRoom(params string[] rows)
    {
        Cells = new CellRoom(data => data.shockwaveElementTemplates.Add(new ShockwaveElementTemplate { name = "slam", tileShockwaveId = Slam }), rows);
        Runner = Cells.Rig.Container.Resolve<ShockwaveRunner>();
        Registry = Cells.Rig.Container.Resolve<ShockwaveElementRegistry>();
        Registry.onItemAdded += e => Risen.Add((e, Cells.Rig.Runtime.Time.Time));
    }

    public CellRoom Cells { get; }

    public ShockwaveRunner Runner { get; }

    public ShockwaveElementRegistry Registry { get; }

    public List<(ShockwaveElement Element, float Time)> Risen { get; } = new();

    public static TileShockwaveConfig Config(TileShockwaveConfig.TileShockwaveDirection direction, int climb = 3, float phase = 1f) => new()
    {
        name = "test",
        tileShockwaveId = Slam,
        direction = direction,
        maxVerticalTileClimbCount = climb,
        elementDelay = 0.125f,
        attack = new TileShockwaveConfig.PhaseSetting { durationInSeconds = phase },
        sustain = new TileShockwaveConfig.PhaseSetting { durationInSeconds = phase, easingCurve = AnimationCurve.Constant(0f, 1f, 1f) },
        decay = new TileShockwaveConfig.PhaseSetting { durationInSeconds = phase, easingCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f) },
    };

    public float Fire(TileShockwaveConfig config, int x, int y)
    {
        var now = Cells.Rig.Runtime.Time.Time;
        Runner.FireShockwave(new TileShockwaveRuntimeData(new Vector3Int(x, y), Cells.Tiles, config, 20f));
        return now;
    }

    /// <summary>The cell an element stands in: its point is the cell's floor, half a cell in.</summary>
    public Vector3Int CellOf(ShockwaveElement e) => Cells.Tiles.Grid.WorldToCell(e.Transform.Position);

    public void Step(int frames = 1) => Cells.Rig.Sim.Step(frames);
}
