namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A provider of one switch perk, authored inline.</summary>
public abstract class AbstractBonusBoolPerkProvider<TPerk> : AbstractPerkProvider
    where TPerk : AbstractBonusBoolPerk, new()
{
    public TPerk perk = new();

    public override Perk? GetPerk() => perk;
}
