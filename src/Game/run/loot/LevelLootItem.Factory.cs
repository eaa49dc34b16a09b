using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.LevelLoot;

public sealed partial class LevelLootItem
{
    /// <summary>The coin pickups' pool.</summary>
    public sealed class Factory : PlaceholderFactory<LevelLootItem>
    {
    }

    /// <summary>The pool of item and currency-stack pickups.</summary>
    public sealed class GenericItemFactory : PlaceholderFactory<LevelLootItem>
    {
    }
}
