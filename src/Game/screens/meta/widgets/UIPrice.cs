/*
 * Shows an amount beside its currency icon, whichever arrives first, the price or the icon table.
 * SetPrice keeps the price and writes what it can; Construct runs it again once the table is
 * there.
 */
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A price: the currency's icon and the amount alone. A price set before injection gets its icon at injection.</summary>
public sealed class UIPrice : Component
{
    public UICurrencyIcon? currencyIcon;
    public Text? amountText;

    private UICurrencyDataCollection? _uiCurrencyDataCollection;
    /// <summary>
    /// Tells a price that was set from the default Price, so Construct never looks up a currency
    /// nobody chose.
    /// </summary>
    private bool hasPrice;

    public CurrencyValue Price { get; private set; }

    public void Construct(UICurrencyDataCollection uiCurrencyDataCollection)
    {
        _uiCurrencyDataCollection = uiCurrencyDataCollection;
        if (hasPrice)
            SetPrice(Price);
    }

    public void SetPrice(CurrencyValue price)
    {
        Price = price;
        hasPrice = true;
        if (currencyIcon is not null && _uiCurrencyDataCollection is not null)
            currencyIcon.Show(_uiCurrencyDataCollection.Get(price.currencyId));
        if (amountText is not null)
            amountText.text = price.value.ToString(DisplayCulture.Culture);
    }
}
