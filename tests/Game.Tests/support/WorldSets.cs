using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Level;

namespace Game.Tests.Support;

/// <summary>Small hand-made rooms, entries and room sets for world builds.</summary>
internal static class WorldSets
{
    private static readonly DifficultySetting Difficulty = new() { name = "d" };

    public static RoomTemplate Room(string name) => new() { name = name };

    public static LevelEntry Entry(RoomTemplate room, float weight = 1f, bool consumable = true) =>
        new() { item = room, weight = weight, consumable = consumable };

    /// <summary>A set taking <paramref name="take"/> rooms from the entries, with one difficulty and a milestone named after it.</summary>
    public static RoomCollectionSettings Set(string name, int take, params LevelEntry[] levels) =>
        new() { name = name, numberOfLevelsToTake = take, levels = levels, difficultySetting = Difficulty, milestones = [new DungeonMilestoneId { name = name + "-done" }] };
}
