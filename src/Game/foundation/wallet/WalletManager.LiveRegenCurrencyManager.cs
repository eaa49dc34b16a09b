/*
 * Holds the refill clocks that the wallet drives: a tick advances each in turn, and a look-up by
 * currency lets the wallet report a balance change or read a countdown.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.Managers;

public partial class WalletManager
{
    /// <summary>One refill clock per regenerating currency, in configuration order.</summary>
    public sealed partial class LiveRegenCurrencyManager
    {
        private readonly List<RegenCurrency> regenCurrencies;

        /// <summary>
        /// The wallet passes itself in before its balances exist, so construction may only store
        /// the reference; reading a balance here would fail.
        /// </summary>
        public LiveRegenCurrencyManager(
            SignalBus signalBus,
            IPlayerDataService playerDataService,
            IWalletService walletService,
            CurrencyConfigCollection currencySettings,
            IClock clock)
        {
            regenCurrencies = currencySettings.currencyConfigs
                .Where(c => c.currencyType == CurrencyConfig.CurrencyType.Regen)
                .Select(c => new RegenCurrency(signalBus, playerDataService, walletService, c, clock))
                .ToList();
        }

        public IReadOnlyList<RegenCurrency> RegenCurrencies => regenCurrencies;

        // A plain loop: the wallet bar's countdown asks every frame, and a capturing predicate would allocate.
        public RegenCurrency? Find(CurrencyId currencyId)
        {
            // Null means the currency has no clock; the wallet then reports -1 seconds and skips
            // the balance notice.
            foreach (var currency in regenCurrencies)
            {
                if (ReferenceEquals(currency.CurrencyId, currencyId))
                    return currency;
            }

            return null;
        }

        public void Tick()
        {
            // A tick that adds units re-enters Find through the wallet's Add, so the list must not
            // change during this loop.
            foreach (var currency in regenCurrencies)
                currency.Tick();
        }
    }
}
