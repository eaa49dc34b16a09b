using _Wickerby.Scripts.Core.Data.Loot;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// The run's loot, in order: the world's drop tables (for the loot manager only); the loot manager, the
/// pickups' registry and manager, the currency and loot helpers; the rarities and items (for the loot
/// helper only), the currency looks and bindings; the coin pool (<see cref="CoinPoolSize"/>) and the item
/// pool (<see cref="ItemPoolSize"/>), both under <see cref="PoolName"/>.
/// </summary>
public sealed partial class LevelLootItemInstaller(LevelLootItemManager.Settings settings, MonsterDropTableCollection dropTables) : Engine.Injection.Installer
{
    public const string PoolName = "Pool Level Loot Items";
    public const int CoinPoolSize = 60;
    public const int ItemPoolSize = 20;

    /// <summary>The world's loot as the run configuration gives it.</summary>
    public static LevelLootItemInstaller ForWorld(WorldSettings world) => new(
        world.coreData?.lootData?.levelLootItemsSettings ?? throw new InvalidOperationException("The run's world has no loot data in its core data."),
        world.monsterDropTableCollection ?? new MonsterDropTableCollection { name = "none" });

    protected override void InstallBindings()
    {
        Container.BindInstance(dropTables).OnlyInto<LootDropManager>();
        Container.Bind<LootDropManager>().AsSingle();
        Container.Bind<LootRegistry>().AsSingle();
        Container.Bind<LevelLootItemManager>().AsSingle();
        Container.Bind<CurrencyHelper>().AsSingle();
        Container.Bind<LootHelper>().AsSingle();
        Container.BindInstance(settings.rarityConfigurations).OnlyInto<LootHelper>();
        Container.BindInstance(settings.metaItems).OnlyInto<LootHelper>();
        Container.BindInstance(settings.uiCurrencyConfigCollection);
        Container.BindInstance(settings.currencyBindings);
        Container.BindFactory<LevelLootItem, LevelLootItem.Factory>().FromPool(settings.coinTemplate.Template, CoinPoolSize, PoolName);
        Container.BindFactory<LevelLootItem, LevelLootItem.GenericItemFactory>().FromPool(settings.genericItem.Template, ItemPoolSize, PoolName);
    }
}
