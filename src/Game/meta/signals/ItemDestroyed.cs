using _Wickerby.Scripts.Meta.Items;

namespace Signal;

/// <summary>Fired by: fusing, for each consumed item.</summary>
public sealed record ItemDestroyed(Item item);
