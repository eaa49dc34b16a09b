using _Wickerby.Scripts.Meta.Items;

namespace Signal;

/// <summary>Fired by: reward claims, once per item, after the whole list was added.</summary>
public sealed record NewItemAddedToInventory(Item item);
