using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// One perk: an id and, in the subclasses, one value. Authored inline in its provider; the same object is
/// shared by everything that looks the provider up and never changes at run time. What it does is only
/// the kind interfaces its class implements.
/// </summary>
public class Perk
{
    public PerkId? _perkId;

    // The kind interfaces of this perk's class, looked up once: a shot asks ten kinds of every perk.
    private Type[]? _kinds;

    public PerkId? PerkId => _perkId;

    /// <summary>
    /// Whether the perk is of the kind (a kind interface): the same answer as a type test, without the generic
    /// cast a shared caller would pay for on every perk it walks.
    /// </summary>
    public bool IsOfKind(Type kind)
    {
        var kinds = _kinds ??= GetType().GetInterfaces();
        for (var i = 0; i < kinds.Length; i++)
        {
            if (ReferenceEquals(kinds[i], kind))
                return true;
        }

        return false;
    }

    public void SetPerkIdFromEditor(PerkId perkId) => _perkId = perkId;
}
