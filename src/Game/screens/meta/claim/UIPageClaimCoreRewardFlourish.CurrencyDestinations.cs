using _Wickerby.Data.Id;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

public sealed partial class UIPageClaimCoreRewardFlourish
{
    /// <summary>Where each currency's icons land; a currency named twice lands at its later entry, one not named at the default.</summary>
    public sealed class CurrencyDestinations
    {
        public RectTransform? defaultDestination;
        public CurrencyDestination[] destinations = [];

        public RectTransform? GetDestination(CurrencyId currencyId)
        {
            RectTransform? found = null;
            foreach (var entry in destinations)
            {
                if (Equals(entry.CurrencyId, currencyId))
                    found = entry.destination;
            }

            return found ?? defaultDestination;
        }
    }
}
