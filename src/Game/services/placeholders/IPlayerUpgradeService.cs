using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Services.Placeholders;

/// <summary>Questions about the next player upgrade, for a service manager that nothing binds.</summary>
public interface IPlayerUpgradeService
{
    bool IsFullyUpgraded();

    CurrencyValue GetNextUpgradePrice();

    int GetNextPlayerLevelRequirement();
}
