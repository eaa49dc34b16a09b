using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A price: the amount alone, beside the currency's icon drawn by the layout.</summary>
public sealed class UIPrice : Component
{
    public Text? amountText;

    public CurrencyValue Price { get; private set; }

    public void SetPrice(CurrencyValue price)
    {
        Price = price;
        if (amountText is not null)
            amountText.text = price.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
