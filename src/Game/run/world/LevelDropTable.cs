using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Data.Difficulty;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's room sets as a queue, one per room collection in play order, sharing one set of consumed room
/// templates: a room drawn from a consumable entry is gone for the whole run. Every operation but
/// <see cref="HasLevels"/> works on the head set.
/// </summary>
public sealed partial class LevelDropTable
{
    private readonly Queue<RoomSet> roomSets = new();
    private readonly HashSet<RoomTemplate> consumedRooms = new();

    public LevelDropTable(IEnumerable<RoomCollectionSettings> collections, GameRandom random)
    {
        foreach (var collection in collections)
            roomSets.Enqueue(new RoomSet(collection, consumedRooms, random));
    }

    public IReadOnlyCollection<RoomTemplate> ConsumedRooms => consumedRooms;

    public bool HasLevels() => roomSets.Count > 0;

    public bool IsLastLevelOfCurrentRoomSet() => roomSets.Peek().HasOneLevelLeft();

    public DifficultySetting PeekDifficulty() => roomSets.Peek().DifficultySetting;

    public DungeonMilestoneId[] PeekMilestoneIdFromCurrentSet() => roomSets.Peek().Milestones;

    public MusicSettings PeekMusicSettings() => roomSets.Peek().MusicSettings;

    public string PeekSetName() => roomSets.Peek().Name;

    public BackgroundTemplate? TakeBackground() => roomSets.Peek().TakeBackground();

    /// <summary>A room of the head set; the set leaves the queue once it has given all its rooms.</summary>
    public RoomTemplate? TakeLevel()
    {
        var set = roomSets.Peek();
        var room = set.TakeLevel();
        if (set.IsComplete())
            roomSets.Dequeue();
        return room;
    }

    /// <summary>Drops the head set without its remaining rooms (a set that ran dry).</summary>
    public void SkipCurrentRoomSet() => roomSets.Dequeue();
}
