using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.Managers;

public partial class WalletManager
{
    public sealed partial class LiveRegenCurrencyManager
    {
        /// <summary>
        /// The refill clock of one currency. Full (balance at or above the cap): frozen. Refilling: each tick
        /// adds the whole units elapsed since <see cref="_lastRegenTickTime"/> (up to the cap) and restarts the
        /// clock at now, dropping the part of a unit already elapsed. Time measured from the stored clock makes
        /// up for time away on the first tick. Elapsed time is measured between instants, not local wall-clock
        /// readings, so a change of daylight saving time neither pays twice nor stalls the refill.
        /// </summary>
        public sealed class RegenCurrency
        {
            public const int SecondsInADay = 86400;

            private readonly SignalBus _signalBus;
            private readonly IPlayerDataService _playerDataService;
            private readonly IWalletService _walletService;
            private readonly CurrencyConfig _currencyConfig;
            private readonly IClock _clock;
            private DateTime _lastRegenTickTime;

            public RegenCurrency(
                SignalBus signalBus,
                IPlayerDataService playerDataService,
                IWalletService walletService,
                CurrencyConfig currencyConfig,
                IClock clock)
            {
                _signalBus = signalBus;
                _playerDataService = playerDataService;
                _walletService = walletService;
                _currencyConfig = currencyConfig;
                _clock = clock;
                _lastRegenTickTime = playerDataService.GetLastCurrencyRegenTime(currencyConfig.CurrencyId);
            }

            public CurrencyId CurrencyId => _currencyConfig.CurrencyId;

            /// <summary>86400 / units a day in single precision; infinite at 0 units a day.</summary>
            public float SecondsForOneTick => (float)SecondsInADay / _currencyConfig.RegenUnitsPerDay;

            public int CurrentCurrencyValue => _walletService.GetCurrencyBalance(CurrencyId);

            public int MaxRegenValue => _currencyConfig.GetMaxRegenValue();

            public bool HasReachedMaxRegenValue => _currencyConfig.HasMaxRegenValue && CurrentCurrencyValue >= MaxRegenValue;

            public DateTime LastRegenTickTime => _lastRegenTickTime;

            public float GetSecondsUntilNextTick() => SecondsForOneTick - (float)SecondsSinceLastTick();

            public void Tick()
            {
                if (!_currencyConfig.CanRegenerate || HasReachedMaxRegenValue)
                    return;

                var secondsForOneTick = SecondsForOneTick;
                var elapsed = SecondsSinceLastTick();
                // Also skips a clock in the future and a currency that never regenerates.
                if (elapsed < secondsForOneTick)
                    return;

                var wholeUnits = Math.Truncate(elapsed / secondsForOneTick);
                if (wholeUnits < 1)
                    return;

                var added = (int)Math.Min(MaxRegenValue - CurrentCurrencyValue, wholeUnits);
                var recharge = new CurrencyValue(added, CurrencyId);
                _walletService.Add(recharge);
                RestartClock();
                _signalBus.Fire(new Signal.CurrencyRecharge(recharge));
            }

            /// <summary>A full currency that drops below its cap starts refilling from now.</summary>
            public void OnBalanceChanged(int oldBalance, int newBalance)
            {
                if (_currencyConfig.CanRegenerate && oldBalance >= MaxRegenValue && newBalance < MaxRegenValue)
                    RestartClock();
            }

            private void RestartClock()
            {
                _lastRegenTickTime = _clock.Now;
                _playerDataService.SetLastCurrencyRegenTime(CurrencyId, _lastRegenTickTime);
            }

            private double SecondsSinceLastTick() => (_clock.UtcNow - ToInstant(_lastRegenTickTime)).TotalSeconds;

            /// <summary>A stored local time as UTC, in the clock's zone (the local zone keeps the stored offset of a repeated hour).</summary>
            private DateTime ToInstant(DateTime time)
            {
                if (time.Kind == DateTimeKind.Utc)
                    return time;
                var zone = _clock.LocalZone;
                if (time.Kind == DateTimeKind.Local && ReferenceEquals(zone, TimeZoneInfo.Local))
                    return time.ToUniversalTime();
                var wallTime = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
                // A time inside the hour skipped in spring only comes from a hand-edited state: read it with the
                // offset from before the change.
                if (zone.IsInvalidTime(wallTime))
                    return DateTime.SpecifyKind(wallTime - zone.GetUtcOffset(wallTime.AddHours(-3)), DateTimeKind.Utc);
                return TimeZoneInfo.ConvertTimeToUtc(wallTime, zone);
            }
        }
    }
}
