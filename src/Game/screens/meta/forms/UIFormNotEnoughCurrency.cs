using _Wickerby.Data.Id;
using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// Tells the player a price cannot be paid by opening the buy-more page of the missing currency, or the
/// fallback page when no page handles it. No screen calls it yet.
/// </summary>
public sealed class UIFormNotEnoughCurrency : UIForm
{
    public const string FallbackWarning = "Using fallback page for ";

    public UIBuyMoreCurrencyPage? fallbackPage;

    public void Show(CurrencyId currencyId)
    {
        SceneObject.SetActive(true);
        GetPageForCurrency(currencyId)?.SetVisibility(true, false);
    }

    public UIBuyMoreCurrencyPage? GetPageForCurrency(CurrencyId currencyId)
    {
        foreach (var page in pages)
        {
            if (page is UIBuyMoreCurrencyPage buyMore && buyMore.HandlesCurrency(currencyId))
                return buyMore;
        }

        Runtime.Log.Warning(FallbackWarning + currencyId.name);
        return fallbackPage;
    }
}
