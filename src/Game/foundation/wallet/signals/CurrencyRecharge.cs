using _Wickerby.Scripts.Meta.Data.Currency;

namespace Signal;

/// <summary>Fired by the wallet's regeneration with the units it just added (not the new balance).</summary>
public sealed record CurrencyRecharge(CurrencyValue RechargeValue);
