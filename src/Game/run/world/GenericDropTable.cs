using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// A weighted draw over entries in authored order. A consumable entry is marked when drawn; when every entry
/// is marked the marks are cleared, so a table whose entries are all consumable deals them out like a deck.
/// The table keeps the caller's entries; it copies nothing.
/// </summary>
public class GenericDropTable<TEntry, TItem>
    where TEntry : GenericConsumableDropTableItemSettings<TItem>
    where TItem : class
{
    private readonly IReadOnlyList<TEntry> _entries;
    private readonly GameRandom random;

    public GenericDropTable(IReadOnlyList<TEntry> entries, GameRandom random)
    {
        _entries = entries;
        this.random = random;
    }

    /// <summary>The drawn item; none only for a table without entries.</summary>
    public TItem? Take()
    {
        var roll = random.Range(0f, CalculateMaxWeight());
        TEntry? chosen = null;
        var sum = 0f;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.isConsumed)
                continue;
            sum += entry.weight;
            if (sum >= roll)
            {
                chosen = entry;
                break;
            }
        }

        if (chosen is { consumable: true })
            chosen.isConsumed = true;
        if (AreAllEntriesConsumed())
            Reset();
        return chosen?.item;
    }

    public float CalculateMaxWeight()
    {
        var max = 0f;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!_entries[i].isConsumed)
                max += _entries[i].weight;
        }

        return max;
    }

    /// <summary>True also for a table without entries.</summary>
    public bool AreAllEntriesConsumed()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!_entries[i].isConsumed)
                return false;
        }

        return true;
    }

    public void Reset()
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i].isConsumed = false;
    }
}
