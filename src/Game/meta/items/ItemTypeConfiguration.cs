/*
 * Holds the authored icon and name of one item type, with read-only properties over the fields.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>An item type's looks and name.</summary>
public sealed class ItemTypeConfiguration : ContentAsset
{
    /// <summary>
    /// Matched by reference in ItemTypeCollection, so it must be the shared id object.
    /// </summary>
    public ItemTypeId itemTypeId = null!;
    public ShapeIcon icon = new();
    public string typeName = "";

    public ItemTypeId ItemTypeId => itemTypeId;

    public ShapeIcon Icon => icon;

    public string TypeName => typeName;
}
