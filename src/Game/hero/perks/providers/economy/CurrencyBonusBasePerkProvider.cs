using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A currency bonus perk with its currency; holding one changes no value of the run.</summary>
public sealed class CurrencyBonusBasePerkProvider : AbstractBonusFloatPerkProvider<CurrencyBonusBasePerk>
{
    public CurrencyId? currencyId;

    public CurrencyId? CurrencyId => currencyId;
}
