/*
 * Builds a wallet over an in-memory store and a hand-driven clock for the wallet tests. The
 * constructor sets up the configuration, WithEnergy optionally writes a saved state, and Create
 * then builds the player data and the wallet over that same store and clock. Call WithEnergy
 * before Create, so that both are built over the saved state. Without it the store is empty and
 * the wallet starts from the configured start values.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace Game.Tests.foundation;

/// <summary>Energy (regenerating, cap 20) and coins over a stored state, with the recharges collected.</summary>
internal sealed class WalletFixture
{
    /// <summary>
    /// The clock starts here and stored refill times are counted back from here, so tests can
    /// compare times exactly.
    /// </summary>
    public static readonly DateTime Start = new(2024, 3, 5, 12, 0, 0, DateTimeKind.Local);

    public readonly CurrencyId Energy = new() { name = "Energy", shortId = "energy" };
    public readonly CurrencyId Coins = new() { name = "Coins", shortId = "coins" };
    public readonly CountingPreferenceStore Store = new();
    public readonly ManualClock Clock = new(Start);
    public readonly List<CurrencyValue> Recharges = new();
    /// <summary>
    /// Assigned in the constructor because a field initializer cannot read the Energy and Coins
    /// instances it must share.
    /// </summary>
    public readonly CurrencyConfigCollection Currencies;

    public WalletFixture(int energyUnitsPerDay = 48)
    {
        Currencies = new CurrencyConfigCollection
        {
            currencyConfigs =
            [
                new CurrencyConfig
                {
                    currencyId = Energy,
                    startValue = 20,
                    currencyType = CurrencyConfig.CurrencyType.Regen,
                    regenUnitsPerDay = energyUnitsPerDay,
                    regenUntilValue = 20,
                },
                new CurrencyConfig { currencyId = Coins, startValue = 100 },
            ],
        };
    }

    /// <summary>Stores energy at this balance with its refill clock started this long ago.</summary>
    public WalletFixture WithEnergy(int balance, TimeSpan clockAge)
    {
        var state = new RawGameState();
        // A negative age puts the refill time after Start, which gives a clock in the future.
        state.walletEntries.Add(new RawWalletEntry("energy", balance, Start - clockAge));
        state.walletEntries.Add(new RawWalletEntry("coins", 100, Start));
        RawGameState.Save(Store, state);
        return this;
    }

    public (TickableWalletManager Wallet, LocalPlayerData PlayerData) Create()
    {
        var signalBus = new SignalBus();
        signalBus.DeclareSignal<CurrencyRecharge>();
        signalBus.Subscribe<CurrencyRecharge>(s => Recharges.Add(s.RechargeValue));
        var playerData = new LocalPlayerData(Store, Clock, new Log());
        var wallet = new TickableWalletManager(signalBus, playerData, Currencies, Clock);
        // Counting starts here, so the save in WithEnergy and any write during construction do not
        // show in the counts that tests assert.
        Store.ResetCounts();
        return (wallet, playerData);
    }
}
