using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A run's draw over a perk table: one queue per family, in family order, whose heads are the candidates.
/// Taking a consumable drop moves its family on; an emptied family leaves the table. A drop whose
/// requirement fails is not drawn. Consumption lasts as long as the table (the run).
/// </summary>
public sealed class PerkLevelUpDropTable
{
    public const int OfferSize = 3;

    private readonly List<Queue<PerkDropTableSettings.PerkDrop>> drops = new();
    private readonly PerkManager _perkManager;
    private readonly GameRandom _random;
    private readonly List<PerkDropTableSettings.PerkDrop> _ignoreList = new();

    public PerkLevelUpDropTable(PerkDropTableSettings settings, PerkManager perkManager, GameRandom random)
    {
        _perkManager = perkManager;
        _random = random;
        foreach (var family in settings.Families)
        {
            // A family without drops is a content error; skipped here so every queue keeps a head.
            if (family?.PerkDrops is not { Length: > 0 } chain)
                continue;
            drops.Add(new Queue<PerkDropTableSettings.PerkDrop>(chain));
        }
    }

    /// <summary>The families still in the table.</summary>
    public int FamilyCount => drops.Count;

    public IEnumerable<PerkDropTableSettings.PerkDrop> Heads => drops.Select(q => q.Peek());

    public List<PerkDropTableSettings.PerkDrop> ClearAndPopulateIgnoreList()
    {
        _ignoreList.Clear();
        foreach (var queue in drops)
        {
            var head = queue.Peek();
            if (head.hasRequirement && !head.perkRequirementCheck.Check(_perkManager))
                _ignoreList.Add(head);
        }

        return _ignoreList;
    }

    public float CalculateSum(List<PerkDropTableSettings.PerkDrop>? ignore)
    {
        var sum = 0f;
        foreach (var queue in drops)
        {
            var head = queue.Peek();
            if (ignore is null || !ignore.Contains(head))
                sum += head.weight;
        }

        return sum;
    }

    public PerkDropTableSettings.PerkDrop? GetOne(List<PerkDropTableSettings.PerkDrop>? ignore)
    {
        ignore ??= ClearAndPopulateIgnoreList();
        var r = _random.Range(0f, CalculateSum(ignore));
        var sum = 0f;
        foreach (var queue in drops)
        {
            var head = queue.Peek();
            if (ignore.Contains(head))
                continue;
            sum += head.weight;
            if (r <= sum)
                return head;
        }

        return null;
    }

    /// <summary>Three draws from three different families; an entry is none when fewer heads are left.</summary>
    public List<PerkDropTableSettings.PerkDrop?> GetThree()
    {
        var ignore = ClearAndPopulateIgnoreList();
        var offer = new List<PerkDropTableSettings.PerkDrop?>(OfferSize);
        for (var i = 0; i < OfferSize; i++)
        {
            var drop = GetOne(ignore);
            offer.Add(drop);
            if (drop is not null)
                ignore.Add(drop);
        }

        return offer;
    }

    public void ConsumeIfRequired(PerkDropTableSettings.PerkDrop? drop)
    {
        if (drop is not { isConsumable: true })
            return;
        for (var i = 0; i < drops.Count; i++)
        {
            if (!ReferenceEquals(drops[i].Peek(), drop))
                continue;
            drops[i].Dequeue();
            if (drops[i].Count == 0)
                drops.RemoveAt(i);
            return;
        }
    }
}
