/*
 * Describes one item kind as authored data; owned items take their id and type from it when stored
 * records are converted.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>What one kind of item is: its type, id, looks and texts.</summary>
public sealed class MetaInventoryItemConfig : ContentAsset
{
    /// <summary>
    /// Goes into Item.typeId on conversion and so decides which loadout slots the item fits.
    /// </summary>
    public ItemTypeId itemType = null!;
    /// <summary>
    /// Its short id is what stored records name, so two kinds sharing one would both load as the
    /// first listed.
    /// </summary>
    public AbstractId itemId = null!;
    public ShapeIcon icon = new();
    public ShapeIcon glowSprite = new();
    public string itemName = "";
    public string description = "";

    public AbstractId ItemId => itemId;

    public ShapeIcon Icon => icon;

    public ShapeIcon GlowSprite => glowSprite;

    public string ItemName => itemName;

    public string Description => description;

    public ItemTypeId ItemType => itemType;
}
