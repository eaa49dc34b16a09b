using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.Inventory;

/// <summary>
/// The owned items, kept in step with the stored item list: the live list is read once at creation and
/// from then on every change is written through (an added item waits for the next writing change).
/// <para>
/// Index = position in the stored list. A stored record that cannot be converted (its short id or rarity
/// level names nothing) stays in the stored list untouched and is left out of the live list; so that equips
/// and destroys never hit the wrong record, each live item remembers its stored position, and those
/// positions are what <see cref="FindItemIndex"/>, <see cref="GetItemAtIndex"/> and the writes use. With
/// every record convertible they are simply the live positions.
/// </para>
/// </summary>
public sealed partial class InventoryManager
{
    private readonly IPlayerDataService _playerDataService;
    private readonly RarityConfigurationCollection _rarityConfigurationCollection;
    private readonly MetaWeaponCollection _metaWeaponCollection;
    private readonly RawItemToEquipableInventoryItemConverter _rawItemConverter;
    private readonly List<Item> _equipableInventoryItems = new();
    private readonly List<int> _storedPositions = new();

    public InventoryManager(
        IPlayerDataService playerDataService,
        RarityConfigurationCollection rarityConfigurationCollection,
        MetaWeaponCollection metaWeaponCollection,
        RawItemToEquipableInventoryItemConverter rawItemConverter,
        Log log)
    {
        _playerDataService = playerDataService;
        _rarityConfigurationCollection = rarityConfigurationCollection;
        _metaWeaponCollection = metaWeaponCollection;
        _rawItemConverter = rawItemConverter;
        var loaded = rawItemConverter.LoadEquipableInventoryItemsFromGameState();
        var stored = playerDataService.GetInventoryItems();
        for (var i = 0; i < loaded.Count; i++)
        {
            if (loaded[i] is { } item)
            {
                _equipableInventoryItems.Add(item);
                _storedPositions.Add(i);
            }
            else
            {
                log.Warning($"Inventory: stored item {i} (\"{stored[i]?.itemId}\", rarity level {stored[i]?.rarityLevel}) names no item or rarity; it is kept in the stored state and left out.");
            }
        }
    }

    /// <summary>The live list itself: callers read it and never change it.</summary>
    public List<Item> GetEquipableInventoryItems() => _equipableInventoryItems;

    public Item? ConvertToItem(RawItem rawItem) => _rawItemConverter.ConvertToItem(rawItem);

    /// <summary>New items in the same order; records that cannot be converted are left out.</summary>
    public List<Item> ConvertToItems(List<RawItem> rawItems)
    {
        var items = new List<Item>(rawItems.Count);
        foreach (var rawItem in rawItems)
        {
            if (_rawItemConverter.ConvertToItem(rawItem) is { } item)
                items.Add(item);
        }

        return items;
    }

    public RawItem? ConvertToRawItem(Item? item) => item is null ? null : _rawItemConverter.ConvertToRawItem(item);

    /// <summary>The item's stored position (by identity), -1 when it is not in the inventory.</summary>
    public int FindItemIndex(Item? item)
    {
        var live = LivePosition(item);
        return live < 0 ? -1 : _storedPositions[live];
    }

    /// <summary>The item at that stored position; none for a negative index, past the end, or a record left out.</summary>
    public Item? GetItemAtIndex(int index)
    {
        if (index < 0)
            return null;
        var live = _storedPositions.IndexOf(index);
        return live < 0 ? null : _equipableInventoryItems[live];
    }

    /// <summary>Writes the item's stored form at its position (the whole state is written).</summary>
    public void SaveItemChanges(Item item)
    {
        var index = FindItemIndex(item);
        if (index >= 0)
            _playerDataService.SetItemAtIndex(index, _rawItemConverter.ConvertToRawItem(item));
    }

    /// <summary>
    /// Removes the item here and its record from the stored list, which also empties a stored slot naming it
    /// and moves higher slot indexes down. The in-memory slots are not touched: callers unequip first.
    /// </summary>
    public void DestroyItem(Item item)
    {
        var live = LivePosition(item);
        if (live < 0)
            return;
        var index = _storedPositions[live];
        _equipableInventoryItems.RemoveAt(live);
        _storedPositions.RemoveAt(live);
        for (var i = live; i < _storedPositions.Count; i++)
            _storedPositions[i]--;
        _playerDataService.RemoveItemAtIndex(index);
    }

    /// <summary>Appends here and to the stored list, without writing: the next writing change stores it.</summary>
    public void AddItem(Item item)
    {
        _storedPositions.Add(_playerDataService.GetInventoryItems().Count);
        _equipableInventoryItems.Add(item);
        _playerDataService.AddItem(_rawItemConverter.ConvertToRawItem(item));
    }

    public void AddMany(List<Item> items)
    {
        foreach (var item in items)
            AddItem(item);
    }

    private int LivePosition(Item? item)
    {
        if (item is null)
            return -1;
        for (var i = 0; i < _equipableInventoryItems.Count; i++)
        {
            if (ReferenceEquals(_equipableInventoryItems[i], item))
                return i;
        }

        return -1;
    }
}
