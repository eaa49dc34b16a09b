using _Wickerby.Data.Id;
using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The offer of more of one currency; both of its controls close it.</summary>
public class UIBuyMoreCurrencyPage : UIPage
{
    public CurrencyId? _currencyId;

    public bool HandlesCurrency(CurrencyId currencyId) => ReferenceEquals(_currencyId, currencyId);

    public void OnExitButtonPressed() => SetVisibility(false, false);

    public void OnShopButtonPressed() => SetVisibility(false, false);
}
