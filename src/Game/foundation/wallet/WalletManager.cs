using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// The balances of every configured currency, cached from the stored state at creation and stored at every
/// change. When a regenerating currency drops from its cap to below it, its refill clock starts now; below
/// the cap the clock keeps running.
/// </summary>
public partial class WalletManager : IWalletService
{
    private readonly IPlayerDataService _playerDataService;
    private readonly LiveRegenCurrencyManager _liveRegenCurrencyManager;
    private readonly CurrencyValue[] balances;

    public WalletManager(SignalBus signalBus, IPlayerDataService playerDataService, CurrencyConfigCollection currencySettings, IClock clock)
    {
        _playerDataService = playerDataService;
        _liveRegenCurrencyManager = new LiveRegenCurrencyManager(signalBus, playerDataService, this, currencySettings, clock);
        playerDataService.SetupWallet(currencySettings);
        balances = Array.ConvertAll(
            currencySettings.currencyConfigs,
            c => new CurrencyValue(playerDataService.GetAccountBalance(c.CurrencyId.ShortId), c.CurrencyId));
    }

    public bool CanAfford(int price, CurrencyId currencyId) => GetCurrencyBalance(currencyId) >= price;

    public bool CanAfford(CurrencyValue currencyValue) => CanAfford(currencyValue.value, currencyValue.currencyId);

    public void Subtract(CurrencyValue currencyValue) => Change(currencyValue.currencyId, -currencyValue.value);

    public void Add(CurrencyValue currencyValue) => Change(currencyValue.currencyId, currencyValue.value);

    public float GetSecondsUntilNextRegenTick(CurrencyId currencyId) =>
        _liveRegenCurrencyManager.Find(currencyId)?.GetSecondsUntilNextTick() ?? -1f;

    public CurrencyValue[] GetAllCurrencyHoldings() => balances;

    public void AddMany(List<CurrencyValue> rewardBundleCurrencies)
    {
        foreach (var currencyValue in rewardBundleCurrencies)
            Add(currencyValue);
    }

    public CurrencyValue GetCurrencyValue(CurrencyId currencyId)
    {
        var i = IndexOf(currencyId);
        return i < 0 ? new CurrencyValue(0, currencyId) : balances[i];
    }

    public int GetCurrencyBalance(CurrencyId currencyId) => GetCurrencyValue(currencyId).value;

    public void SetCurrencyValue(CurrencyId currencyId, int value)
    {
        var i = IndexOf(currencyId);
        if (i < 0)
            return;
        balances[i] = new CurrencyValue(value, currencyId);
        _playerDataService.SetAccountBalance(balances[i]);
    }

    /// <summary>Runs the regeneration once.</summary>
    protected void TickRegeneration() => _liveRegenCurrencyManager.Tick();

    private void Change(CurrencyId currencyId, int by)
    {
        var i = IndexOf(currencyId);
        if (i < 0)
            return;
        var old = balances[i].value;
        balances[i] = new CurrencyValue(old + by, currencyId);
        _playerDataService.SetAccountBalance(balances[i]);
        _liveRegenCurrencyManager.Find(currencyId)?.OnBalanceChanged(old, balances[i].value);
    }

    // A plain loop: the regeneration asks this every frame, and a capturing look-up would allocate each time.
    private int IndexOf(CurrencyId currencyId)
    {
        for (var i = 0; i < balances.Length; i++)
        {
            if (ReferenceEquals(balances[i].currencyId, currencyId))
                return i;
        }

        return -1;
    }
}
