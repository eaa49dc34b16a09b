/*
 * Turns ids into sprites, names, colours, priorities and configurations by asking the injected
 * collections, and fills reward containers with tiles. Each lookup goes to its collection on every
 * call, so nothing is cached here. The reward methods take their factories from the shared
 * UITileTemplates and pass this helper on to the Init of the tiles; item and currency tiles then
 * call back into the lookups for their icons. Callers must expect null from the lookups that
 * return a nullable type.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Diagnostics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The meta screens' one lookup from ids to display data, and the filler of reward containers (tiles made
/// without tap callbacks; currency tiles there never follow the wallet). It holds no state of its own.
/// </summary>
public sealed class UIInventoryHelper
{
    public const string NoUiDataError = "no ui data for ";

    private readonly MetaPlayerCharacterCollection _metaPlayerCharacterCollection;
    private readonly RarityConfigurationCollection _rarityConfigurationCollection;
    private readonly MetaInventoryItemCollection _metaInventoryItemCollection;
    private readonly ItemTypeCollection _itemTypeCollection;
    private readonly UICurrencyDataCollection _uiCurrencyDataCollection;
    private readonly MetaPerkSettingsCollection _metaPerkSettingsCollection;
    private readonly UIMetaMilestoneConfigCollection _uiMetaMilestoneConfigCollection;
    /// <summary>
    /// Its factories are read at the time of each populate call, so a factory assigned after
    /// construction is still used.
    /// </summary>
    private readonly UITileTemplates _templates;
    private readonly Log _log;

    public UIInventoryHelper(
        MetaPlayerCharacterCollection metaPlayerCharacterCollection,
        RarityConfigurationCollection rarityConfigurationCollection,
        MetaInventoryItemCollection metaInventoryItemCollection,
        ItemTypeCollection itemTypeCollection,
        UICurrencyDataCollection uiCurrencyDataCollection,
        MetaPerkSettingsCollection metaPerkSettingsCollection,
        UIMetaMilestoneConfigCollection uiMetaMilestoneConfigCollection,
        UITileTemplates templates,
        Log log)
    {
        _metaPlayerCharacterCollection = metaPlayerCharacterCollection;
        _rarityConfigurationCollection = rarityConfigurationCollection;
        _metaInventoryItemCollection = metaInventoryItemCollection;
        _itemTypeCollection = itemTypeCollection;
        _uiCurrencyDataCollection = uiCurrencyDataCollection;
        _metaPerkSettingsCollection = metaPerkSettingsCollection;
        _uiMetaMilestoneConfigCollection = uiMetaMilestoneConfigCollection;
        _templates = templates;
        _log = log;
    }

    public ShapeIcon? GetItemTypeSprite(ItemTypeId id) => _itemTypeCollection.Get(id)?.icon;

    /// <summary>
    /// The null check covers the configuration; a null result leaves the frame colour of a
    /// UIInventoryItem as it was.
    /// </summary>
    public string? GetRarityFrameColor(RarityId id) => _rarityConfigurationCollection.Get(id)?.rarityUiSettings.frameColor;

    public ShapeIcon? GetItemSprite(AbstractId id) => _metaInventoryItemCollection.Get(id)?.icon;

    public MetaInventoryItemConfig? GetMetaInventoryItemConfig(AbstractId id) => _metaInventoryItemCollection.Get(id);

    public string? GetItemName(AbstractId id) => _metaInventoryItemCollection.Get(id)?.itemName;

    /// <summary>
    /// Feeds the rarity term of UIInventoryScrollView.SortKey, so a change in these levels reorders
    /// the grid.
    /// </summary>
    public int GetRarityLevel(RarityId id) => _rarityConfigurationCollection.GetRarityLevel(id);

    public RarityConfiguration? GetRarityConfiguration(RarityId id) => _rarityConfigurationCollection.Get(id);

    /// <summary>
    /// Gives the type term of the sort key; the overload below, chosen by the static type of the
    /// id, gives the item term.
    /// </summary>
    public int GetListingPriority(ItemTypeId id) => _itemTypeCollection.GetListingPriority(id);

    public int GetListingPriority(AbstractId id) => _metaInventoryItemCollection.GetListingPriority(id);

    /// <summary>The currency's icon data; a currency without it is logged and drawn without an icon.</summary>
    public UICurrencyData? GetCurrencyIcon(CurrencyId id)
    {
        var data = _uiCurrencyDataCollection.Get(id);
        // Missing data and an empty Icon both log, but the results differ: the first returns null,
        // the second returns the data object with its empty Icon.
        if (data is null || string.IsNullOrEmpty(data.Icon))
            _log.Error(NoUiDataError + id.name);
        return data;
    }

    public MetaPerkSettings? GetMetaPerkSettings(PerkId id) => _metaPerkSettingsCollection.Get(id);

    public MetaPlayerCharacterConfig? GetMetaCharacterConfig(PlayerCharacterId id) => _metaPlayerCharacterCollection.Get(id);

    public UIMetaMilestoneConfig? GetUIMetaMilestoneConfig(DungeonMilestoneId id) => _uiMetaMilestoneConfigCollection.Get(id);

    /// <summary>
    /// Adds one tile per entry in list order and removes nothing from parent: three entries given
    /// twice leave six tiles. An empty list adds none.
    /// </summary>
    public void PopulateRewardContainer(List<CurrencyValue> currencies, Transform parent)
    {
        // When the factory is null the ?. skips the whole chain, Init included, so the entry gets
        // no tile and raises no error.
        foreach (var value in currencies)
            _templates.currencyTile?.Invoke(parent).Init(null, value, this);
    }

    public void PopulateRewardContainer(List<Item> items, Transform parent)
    {
        foreach (var item in items)
            _templates.itemTile?.Invoke(parent).Init(item, this, null);
    }

    public void PopulateRewardContainer(List<PlayerCharacterId> heroes, Transform parent)
    {
        foreach (var hero in heroes)
            _templates.portrait?.Invoke(parent).Init(hero, this, null);
    }

    public void PopulateRewardContainer(List<DungeonMilestoneId> milestones, Transform parent)
    {
        foreach (var milestone in milestones)
            _templates.milestone?.Invoke(parent).Init(milestone, this);
    }
}
