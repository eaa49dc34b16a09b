using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// Balances by currency, stored at every change. Nothing here fires a signal: callers fire CurrencyChanged.
/// A currency without configuration has balance 0 and is never changed.
/// </summary>
public interface IWalletService : IWalletBalanceProvider
{
    bool CanAfford(int price, CurrencyId currencyId);

    bool CanAfford(CurrencyValue currencyValue);

    /// <summary>No lower bound: callers test <see cref="CanAfford(CurrencyValue)"/> first.</summary>
    void Subtract(CurrencyValue currencyValue);

    /// <summary>No upper bound: a regenerating currency above its cap simply stops refilling.</summary>
    void Add(CurrencyValue currencyValue);

    /// <summary>Seconds until the next regenerated unit; negative while a full currency's clock is frozen; -1 when it does not regenerate.</summary>
    float GetSecondsUntilNextRegenTick(CurrencyId currencyId);

    /// <summary>The wallet's own array, in configuration order.</summary>
    CurrencyValue[] GetAllCurrencyHoldings();

    void AddMany(List<CurrencyValue> rewardBundleCurrencies);

    CurrencyValue GetCurrencyValue(CurrencyId currencyId);

    /// <summary>Sets the balance without touching the regeneration clock.</summary>
    void SetCurrencyValue(CurrencyId currencyId, int value);
}
