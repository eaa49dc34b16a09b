namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A provider of one number perk, authored inline.</summary>
public abstract class AbstractBonusFloatPerkProvider<TPerk> : AbstractPerkProvider
    where TPerk : AbstractBonusFloatPerk, new()
{
    public TPerk perk = new();

    public override Perk? GetPerk() => perk;
}
