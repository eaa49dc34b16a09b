namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Finds room sets that some order of draws can leave without a room before they have given theirs. Rooms
/// drawn from a consumable entry are gone for the whole run, in every set, so a set is judged against what
/// the sets before it may have used up. The test is on the safe side: a set passes when it lists a room that
/// nothing can consume, or when its distinct rooms, less every one the earlier sets could have consumed
/// (at most one per earlier draw), still cover its draws.
/// </summary>
public static class RoomSupplyCheck
{
    public readonly record struct Problem(int Index, string Message);

    public static List<Problem> FindSetsThatCanRunOut(IReadOnlyList<RoomCollectionSettings> sets)
    {
        var problems = new List<Problem>();
        var consumableEarlier = new HashSet<RoomTemplate>();
        var drawsEarlier = 0;
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            var rooms = new HashSet<RoomTemplate>();
            var consumableHere = new HashSet<RoomTemplate>();
            foreach (var entry in set.levels)
            {
                rooms.Add(entry.item);
                if (entry.consumable)
                    consumableHere.Add(entry.item);
            }

            var permanent = set.levels.Any(e => !e.consumable && !consumableHere.Contains(e.item) && !consumableEarlier.Contains(e.item));
            var draws = set.RoomsGiven;
            if (!permanent)
            {
                var takenBefore = Math.Min(drawsEarlier, rooms.Count(consumableEarlier.Contains));
                var sure = rooms.Count - takenBefore;
                if (sure < draws)
                {
                    problems.Add(new Problem(i, rooms.Count == 0
                        ? $"room set '{set.name}' lists no rooms but must give {draws}"
                        : $"room set '{set.name}' can run out of rooms: it gives {draws}, but only {sure} of its rooms are sure to be left (consumable rooms are gone for the whole run); add rooms or make one non-consumable"));
                }
            }

            consumableEarlier.UnionWith(consumableHere);
            drawsEarlier += draws;
        }

        return problems;
    }
}
