using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The run's analytics. The back end takes screens only so far, so the run's events are kept as lines
/// (<see cref="Events"/>) and logged; the hero's hit points, revives and player level join them (PENDING: services).
/// </summary>
public sealed class CoreAnalyticsHelper
{
    public const string CoreMainScreen = "CoreMain";

    private readonly AnalyticsManager analytics;
    private readonly IPlayerDataService playerData;
    private readonly WorldSettings world;
    private readonly Log log;
    private readonly List<string> events = new();

    public CoreAnalyticsHelper(AnalyticsManager analytics, IPlayerDataService playerData, WorldSettings world, Log log)
    {
        this.analytics = analytics;
        this.playerData = playerData;
        this.world = world;
        this.log = log;
    }

    /// <summary>Every event of this run, in order, as "name key=value ...".</summary>
    public IReadOnlyList<string> Events => events;

    public void LogCoreScreenActive() => analytics.LogCoreScreen(CoreMainScreen);

    public void LogRoomStart(LevelController room) =>
        Record($"room_start world={WorldShortId} room={room.LevelName} room_number={room.RoomNumber} global_run_count={playerData.GetGlobalRunCount()}");

    public void LogRunFinished(LevelController room, bool success) =>
        Record($"run_finished world={WorldShortId} room={room.LevelName} room_number={room.RoomNumber} global_run_count={playerData.GetGlobalRunCount()} success={success}");

    private string WorldShortId => world.worldId?.ShortId ?? "";

    private void Record(string line)
    {
        events.Add(line);
        log.Info("Analytics event: " + line);
    }
}
