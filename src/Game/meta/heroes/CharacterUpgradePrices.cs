using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>Authorable but read by nothing: hero levels are priced by the hero item type's table.</summary>
public sealed class CharacterUpgradePrices : ContentAsset
{
    public List<CurrencyValue> levelPrices = new();
}
