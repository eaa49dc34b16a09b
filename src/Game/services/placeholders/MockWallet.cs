using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Services.Placeholders;

/// <summary>
/// A wallet of plain balances by currency short id, for reading only (bound nowhere): a currency read for the
/// first time is added with 0. Changing and time-based operations are not implemented.
/// </summary>
public sealed class MockWallet : IWalletService
{
    public readonly Dictionary<string, int> accountHoldings = new(StringComparer.Ordinal);

    public int GetBalance(CurrencyId currencyId) => GetBalance(currencyId.ShortId);

    public int GetBalance(string shortId)
    {
        if (!accountHoldings.TryGetValue(shortId, out var balance))
            accountHoldings[shortId] = balance = 0;
        return balance;
    }

    public int GetCurrencyBalance(CurrencyId currencyId) => GetBalance(currencyId);

    public bool CanAfford(int price, CurrencyId currencyId) => GetBalance(currencyId) >= price;

    public bool CanAfford(CurrencyValue currencyValue) => GetBalance(currencyValue.currencyId) >= currencyValue.value;

    public void Subtract(CurrencyValue currencyValue) => throw new NotImplementedException();

    public void Add(CurrencyValue currencyValue) => throw new NotImplementedException();

    public float GetSecondsUntilNextRegenTick(CurrencyId currencyId) => throw new NotImplementedException();

    public CurrencyValue[] GetAllCurrencyHoldings() => throw new NotImplementedException();

    public void AddMany(List<CurrencyValue> rewardBundleCurrencies) => throw new NotImplementedException();

    public CurrencyValue GetCurrencyValue(CurrencyId currencyId) => throw new NotImplementedException();

    public void SetCurrencyValue(CurrencyId currencyId, int value) => throw new NotImplementedException();
}
