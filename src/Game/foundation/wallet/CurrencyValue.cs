using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>An amount (or a balance) of one currency.</summary>
public record struct CurrencyValue
{
    public int value;
    public CurrencyId currencyId;

    public CurrencyValue(int cost, CurrencyId currencyId)
    {
        value = cost;
        this.currencyId = currencyId;
    }

    /// <summary>One value per currency with the sum of A's and then B's amounts; currencies in order of first appearance.</summary>
    public static List<CurrencyValue> Add(IEnumerable<CurrencyValue> a, IEnumerable<CurrencyValue> b)
    {
        var sums = new List<CurrencyValue>();
        foreach (var item in a.Concat(b))
        {
            var i = sums.FindIndex(s => ReferenceEquals(s.currencyId, item.currencyId));
            if (i < 0)
                sums.Add(item);
            else
                sums[i] = new CurrencyValue(sums[i].value + item.value, item.currencyId);
        }

        return sums;
    }

    /// <summary>The stored form of an amount a run collected (no regeneration date).</summary>
    public readonly RawWalletEntry ToRawWalletEntry() => new(currencyId.ShortId, value, null);
}
