using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>One currency: its start balance and, for a regenerating one, its refill rate and cap.</summary>
public sealed class CurrencyConfig : ContentAsset
{
    public CurrencyId currencyId = null!;
    public int startValue;
    public CurrencyType currencyType;

    /// <summary>Units regenerated per 86,400 seconds; 0 never regenerates.</summary>
    public int regenUnitsPerDay;

    /// <summary>The balance up to which a regenerating currency refills.</summary>
    public int regenUntilValue = 20;

    public enum CurrencyType
    {
        Normal = 0,
        Regen = 1,
    }

    public int StartValue => startValue;

    public int RegenUnitsPerDay => regenUnitsPerDay;

    public CurrencyId CurrencyId => currencyId;

    public bool CanRegenerate => currencyType == CurrencyType.Regen;

    public bool HasMaxRegenValue => currencyType == CurrencyType.Regen;

    public int GetMaxRegenValue() => regenUntilValue;

    public void SetRegenValuePerHour(float rate) => regenUnitsPerDay = UnitsPerDay(rate, 24);

    public void SetRegenValuePerMinute(float rate) => regenUnitsPerDay = UnitsPerDay(rate, 24 * 60);

    public void SetRegenValuePerSecond(float rate) => regenUnitsPerDay = UnitsPerDay(rate, 24 * 60 * 60);

    private static int UnitsPerDay(float rate, int periodsPerDay) =>
        (int)Math.Round((double)rate * periodsPerDay, MidpointRounding.ToEven);
}
