namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The offer of more coins.</summary>
public sealed class UIPageBuyMoreCoins : UIBuyMoreCurrencyPage
{
}
