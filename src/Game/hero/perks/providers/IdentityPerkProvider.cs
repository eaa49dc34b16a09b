namespace _Wickerby.Scripts.Core.Perks;

/// <summary>Holds any perk, named in the file by its own "$type".</summary>
public sealed class IdentityPerkProvider : AbstractPerkProvider
{
    public Perk? perk;

    public override Perk? GetPerk() => perk;
}
