using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;
using Engine.Runtime.Scenes;

namespace Game.Harness;

/// <summary>
/// Watches a launch frame by frame and takes a <see cref="StateHash"/> at every room's end (each time the
/// run's count of completed rooms grows), with the frames each room took. The bot's run and a replay of its
/// log call <see cref="AfterFrame"/> alike, so their hashes line up room by room.
/// </summary>
public sealed class RoomEnds(GameHarness h)
{
    private Scene? core;
    private WorldManager? world;
    private int completed;
    private int roomStartFrame;
    private string room = "";

    public List<StateHash> Hashes { get; } = new();

    /// <summary>Each completed room's name and the frames from its start to its end.</summary>
    public List<(string Room, int Frames)> Rooms { get; } = new();

    /// <summary>The room being played and the frames since it began; empty outside the run scene.</summary>
    public (string Room, int Frames) Current => core is null ? ("", 0) : (room, h.Sim.Frame - roomStartFrame);

    /// <summary>The most rooms completed in one run scene so far.</summary>
    public int MostCompleted { get; private set; }

    public void AfterFrame()
    {
        var scene = h.Runtime.Scenes.GetScene(SceneNames.Core);
        if (scene is null)
        {
            core = null;
            return;
        }

        if (scene != core)
        {
            if (scene.Context is not DiContainer container || container.TryResolve<WorldManager>() is not { } w)
                return;
            (core, world, completed, roomStartFrame) = (scene, w, 0, h.Sim.Frame);
        }

        if (world!.NumberOfLevelsCompleted <= completed)
        {
            room = world.CurrentLevel?.LevelName ?? room;
            return;
        }

        completed = world.NumberOfLevelsCompleted;
        MostCompleted = Math.Max(MostCompleted, completed);
        Rooms.Add((room, h.Sim.Frame - roomStartFrame));
        roomStartFrame = h.Sim.Frame;
        Hashes.Add(StateHash.Take(h, scene, world));
    }
}
