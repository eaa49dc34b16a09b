using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>Stored balances as the run's loot reads them.</summary>
public sealed class CurrencyHelper(CurrencyBindings _currencyBindings, IPlayerDataService _playerDataService)
{
    public int Get(CurrencyId currencyId) => _playerDataService.GetAccountBalance(currencyId.ShortId);

    /// <summary>The 0-based player level.</summary>
    public int PlayerLevelIndex => Get(_currencyBindings.playerLevel);
}
