/*
 * Holds the look of a faced pickup, which LevelLootItemView reads at each draw.
 * LevelLootItemManager fills it through one of the two Init methods just after a pickup leaves the
 * item pool. Both set all three fields, so a reused pickup keeps nothing of its previous face.
 */
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>The face of an item or currency-stack pickup: an icon on a coloured tile with a caption.</summary>
public sealed class LevelLootItemEquipable : Component
{
    /// <summary>A currency stack's tile.</summary>
    public static readonly Color CurrencyBackground = new(0.5f, 0.5f, 0.5f, 1f);

    public ShapeIcon icon = new();
    public Color background = CurrencyBackground;
    public string caption = "";

    public void InitFromItem(Item item, LevelLootItemInstaller.LootHelper lootHelper)
    {
        var config = lootHelper.GetMetaItemConfig(item);
        // An item without a configuration gets an empty caption, which the view skips, and a
        // default icon.
        caption = config?.name ?? "";
        icon = config?.Icon ?? new ShapeIcon();
        background = lootHelper.GetRarityFrameColor(item) ?? CurrencyBackground;
    }

    public void InitFromCurrencyValue(CurrencyValue currencyValue, LevelLootItemInstaller.LootHelper lootHelper)
    {
        caption = lootHelper.AmountText(currencyValue.value);
        background = CurrencyBackground;
        icon = lootHelper.GetCurrencyIcon(currencyValue.currencyId) ?? new ShapeIcon();
    }
}
