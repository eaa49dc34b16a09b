using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Input;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.helpers;

/// <summary>
/// The fixture's helper stage (rooms/test/helper-stage.json: a floor, the hero on the left, one helper spawn in
/// the middle, no monsters) played as the room test with the spawn giving the helper of one spawn type; the
/// hero walks right into the helper by holding the key.
/// </summary>
internal sealed class HelperStage : IDisposable
{
    public const string RoomName = "test/helper-stage";

    public HelperStage(string spawnType, Action<_Wickerby.Scripts.Boot.OstrandGame>? beforeTheRun = null)
    {
        Room = new HeroRoom(roomName: RoomName, beforeTheRun: game =>
        {
            var room = game.Content.Set.Get<RoomTemplate>(RoomName);
            room.legend.Single(e => e.marker == RoomMarkerKind.HelperSpawn).helperSpawnType = game.Content.Set.Get<HelperSpawnType>(spawnType);
            beforeTheRun?.Invoke(game);
        });
        Registry = Room.Container.Resolve<HelperRegistry>();
        Room.Until("the helper is on stage", () => Registry.Count == 1, 60);
        Helper = Registry.Items[0];
        Gained = new List<(string Perk, PerkRewardLocation Where)>();
        Room.Container.Resolve<PerkEventManager>().RegisterPerkGetListener(info => Gained.Add((info.perkId!.name, info.perkRewardLocation)));
    }

    public HeroRoom Room { get; }

    public HelperRegistry Registry { get; }

    public HelperActor Helper { get; }

    public List<(string Perk, PerkRewardLocation Where)> Gained { get; }

    public T Screen<T>()
        where T : class => Room.Container.Resolve<T>();

    /// <summary>The run's screens in the analytics record, in order.</summary>
    public List<string> Screens() =>
        Room.H.AnalyticsClient().Records.Where(r => r.Kind == AnalyticsRecordKind.Screen).Select(r => r.Name).ToList();

    /// <summary>Walks right until the helper's activity has started.</summary>
    public void WalkIntoHelper()
    {
        Room.Hold(Key.Right);
        Room.Until("the hero touches the helper and its activity starts", () => Helper.IsActivityRunning, 600);
        Room.Hold(Key.Right, false);
        Room.H.Sim.Step();
    }

    public void Dispose() => Room.Dispose();
}
