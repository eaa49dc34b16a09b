/*
 * Pairs a currency with a rect for CurrencyDestinations to search; a null destination there gives
 * the default.
 */
using _Wickerby.Data.Id;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

public sealed partial class UIPageClaimCoreRewardFlourish
{
    /// <summary>One currency's landing place.</summary>
    public sealed class CurrencyDestination
    {
        public CurrencyId? CurrencyId;
        public RectTransform? destination;
    }
}
