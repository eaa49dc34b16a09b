using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>
/// The texts of damage and heal numbers, made once per number and kept, so that showing a number in
/// play allocates nothing once it has been shown before. Numbers past the cache are made each time.
/// </summary>
public sealed class DamageNumberTexts
{
    public const int CachedNumbers = 10000;

    private readonly string?[] _numbers = new string?[CachedNumbers];
    private readonly string?[] _heals = new string?[CachedNumbers];

    /// <summary>max(1, floor(v)) as a plain decimal integer.</summary>
    public static int ToShownNumber(float value)
    {
        var floored = MathF.Floor(value);
        if (!(floored >= 1f))
            return 1;
        return floored >= int.MaxValue ? int.MaxValue : (int)floored;
    }

    public static string Format(float value) => ToShownNumber(value).ToString(DisplayCulture.Culture);

    public string Number(float value)
    {
        var n = ToShownNumber(value);
        if (n >= CachedNumbers)
            return n.ToString(DisplayCulture.Culture);
        return _numbers[n] ??= n.ToString(DisplayCulture.Culture);
    }

    public string Heal(float value)
    {
        var n = ToShownNumber(value);
        if (n >= CachedNumbers)
            return "+" + n.ToString(DisplayCulture.Culture);
        return _heals[n] ??= "+" + n.ToString(DisplayCulture.Culture);
    }
}
