/*
 * Makes one tile for each wallet holding whose currency is in currenciesToShow, and gives it the
 * bus so that it updates itself. Template, container and currenciesToShow must be set before
 * Construct, the one place that reads them.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The player's balances of the chosen currencies, in the wallet's order, as tiles that follow the wallet.</summary>
public sealed class UIUpgradeMaterialsGrid : Component
{
    public CurrencyId[] currenciesToShow = [];
    public RectTransform? container;
    public Func<Transform, UIUpgradeMaterialItem>? template;

    private readonly List<UIUpgradeMaterialItem> _uiItems = new();

    public IReadOnlyList<UIUpgradeMaterialItem> Tiles => _uiItems;

    public void Construct(SignalBus signalBus, IWalletService walletService, UIInventoryHelper helper)
    {
        if (template is null || container is null)
            return;
        foreach (var holding in walletService.GetAllCurrencyHoldings())
        {
            // Matches by reference; a listed currency without a holding in the wallet gets no
            // tile.
            if (Array.FindIndex(currenciesToShow, c => ReferenceEquals(c, holding.currencyId)) < 0)
                continue;
            var tile = template(container.Transform);
            tile.Init(signalBus, holding, helper);
            _uiItems.Add(tile);
        }
    }
}
