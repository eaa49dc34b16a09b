using _Wickerby.Scripts.Meta.Items;

namespace Signal;

/// <summary>Fired by: the item page, after an item upgrade.</summary>
public sealed record ItemUpgraded(Item item);
