using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// Rewards and what they pay into: the inventory, the characters, the wallet (ticked: it recharges) and the
/// reward manager. Needs the meta settings and the milestones.
/// </summary>
public sealed class MetaRewardsInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<InventoryManager>().AsSingle();
        Container.Bind<InventoryManager.RawItemToEquipableInventoryItemConverter>().AsSingle();
        Container.BindInterfacesAndSelfTo<CharacterManager>().AsSingle();
        Container.Bind<CharacterManager.RawCharacterConverter>().AsSingle();
        Container.BindInterfacesAndSelfTo<TickableWalletManager>().AsSingle();
        Container.Bind<RewardManager>().AsSingle();
    }
}
