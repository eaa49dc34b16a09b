using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Managers;

public interface IWalletBalanceProvider
{
    /// <summary>0 for a currency without configuration.</summary>
    int GetCurrencyBalance(CurrencyId currencyId);
}
