/*
 * Draws the rooms and backgrounds of one collection. Each room draw totals the weights of the
 * entries whose room is not in the consumed set, rolls within that total and walks the list to the
 * entry the roll lands on. The owning table passes the same consumed set to each of its room sets,
 * so a room used up here is skipped by the others too, and it dequeues this set once IsComplete is
 * true.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Level;

public sealed partial class LevelDropTable
{
    /// <summary>One room collection's draws: weighted, skipping rooms consumed anywhere in the run.</summary>
    public sealed class RoomSet
    {
        private readonly int _numberOfLevelsToTake;
        private readonly List<LevelEntry> _levelEntries;
        private readonly BackgroundDropTable _backgroundDropTable;
        private readonly HashSet<RoomTemplate> _globalConsumedRooms;
        private readonly GameRandom random;
        private int _takeCount;

        public RoomSet(RoomCollectionSettings collection, HashSet<RoomTemplate> globalConsumedRooms, GameRandom random)
        {
            _numberOfLevelsToTake = collection.numberOfLevelsToTake;
            // A copy, because draws remove entries and the collection's own array must keep them.
            _levelEntries = new List<LevelEntry>(collection.levels);
            _backgroundDropTable = new BackgroundDropTable(collection.scenerySettings?.backgroundElements ?? [], random);
            DifficultySetting = collection.difficultySetting;
            _globalConsumedRooms = globalConsumedRooms;
            Milestones = collection.milestones;
            MusicSettings = collection.musicSettings;
            Name = collection.name;
            this.random = random;
        }

        public DungeonMilestoneId[] Milestones { get; }

        public DifficultySetting DifficultySetting { get; }

        public MusicSettings MusicSettings { get; }

        public string Name { get; }

        public int TakeCount => _takeCount;

        public bool IsComplete() => _takeCount >= _numberOfLevelsToTake;

        /// <summary>
        /// Meant to be asked before a draw: with 5 rooms to take it is true only at a count of 4.
        /// </summary>
        public bool HasOneLevelLeft() => _numberOfLevelsToTake == _takeCount + 1;

        public float CalculateMaxWeight()
        {
            var max = 0f;
            foreach (var entry in _levelEntries)
            {
                if (!_globalConsumedRooms.Contains(entry.item))
                    max += entry.weight;
            }

            return max;
        }

        /// <summary>A room by weight among those not consumed; none when nothing is left (the count stays).</summary>
        public RoomTemplate? TakeLevel()
        {
            // The total must skip the same rooms as the loop below, or a roll could pass the last
            // sum.
            var roll = random.Range(0f, CalculateMaxWeight());
            var sum = 0f;
            for (var i = 0; i < _levelEntries.Count; i++)
            {
                var entry = _levelEntries[i];
                if (_globalConsumedRooms.Contains(entry.item))
                    continue;
                sum += entry.weight;
                // With weights 2, 1 and 3 and the second room consumed, the total is 5; a roll of
                // 3.5 passes the sum 2 and stops at 5, the third entry.
                if (roll > sum)
                    continue;
                if (entry.consumable)
                {
                    // Removing inside the loop is fine only because the method returns straight
                    // after. The shared set also blocks other entries that name the same room.
                    _levelEntries.RemoveAt(i);
                    _globalConsumedRooms.Add(entry.item);
                }

                _takeCount++;
                return entry.item;
            }

            return null;
        }

        public BackgroundTemplate? TakeBackground() => _backgroundDropTable.Take();
    }
}
