using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>The currencies with a fixed role.</summary>
public sealed class CurrencyBindings : ContentAsset
{
    public CurrencyId coins = null!;
    public CurrencyId playerXp = null!;

    /// <summary>Its balance is the 0-based player level.</summary>
    public CurrencyId playerLevel = null!;

    public CurrencyId dailyLoginGiftToken = null!;

    public CurrencyId Coins => coins;

    public CurrencyId PlayerXp => playerXp;

    public CurrencyId PlayerLevel => playerLevel;

    public CurrencyId DailyLoginGiftToken => dailyLoginGiftToken;

    /// <summary>The value's currency is the experience currency; the amount is ignored.</summary>
    public bool IsXp(CurrencyValue currencyValue) => ReferenceEquals(currencyValue.currencyId, playerXp);

    public bool IsDailyLoginGiftToken(CurrencyId currencyId) => ReferenceEquals(currencyId, dailyLoginGiftToken);
}
