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

    public PerkId? PerkId => _perkId;

    public void SetPerkIdFromEditor(PerkId perkId) => _perkId = perkId;
}
