using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>One currency: its start balance and, for a regenerating one, its refill rate and cap.</summary>
public sealed class CurrencyConfig : ContentAsset, IContentValidator
{
    public CurrencyId currencyId = null!;
    public int startValue;

    // Left out it would read as Normal, and a regenerating currency would silently stop regenerating.
    [Required]
    public CurrencyType currencyType;

    /// <summary>Units regenerated per 86,400 seconds; 0 never regenerates; never below 0.</summary>
    [NonNegative]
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

    public void Validate(ContentValidation validation)
    {
        if (currencyType != CurrencyType.Regen)
            return;
        if (regenUnitsPerDay <= 0)
            validation.Error(nameof(regenUnitsPerDay), "a regenerating currency needs a number of units per day above 0");
        if (regenUntilValue <= 0)
            validation.Error(nameof(regenUntilValue), "a regenerating currency needs a cap above 0");
    }

    private static int UnitsPerDay(float rate, int periodsPerDay) =>
        (int)Math.Round((double)rate * periodsPerDay, MidpointRounding.ToEven);
}
