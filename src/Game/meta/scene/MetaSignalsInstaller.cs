/*
 * Sets up the meta scene's signal bus and then declares the signal types used on it.
 * MetaSceneInstaller installs this before its other bindings, so the declarations stand ahead of
 * the services that take the bus. A new meta signal needs its own line here beside its record.
 */
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Installer;

/// <summary>The meta scene's signal bus and the meta signals declared on it, in order.</summary>
public sealed class MetaSignalsInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Install(new SignalBusInstaller());
        Container.DeclareSignal<PlayCampaign>();
        Container.DeclareSignal<CampaignChanged>();
        // This is the signal record; the tutorial configuration's class of the same name is nested
        // and needs its outer type's name.
        Container.DeclareSignal<CampaignProgress>();
        Container.DeclareSignal<PlayerCharacterChanged>();
        Container.DeclareSignal<PlayerCharacterUnlocked>();
        Container.DeclareSignal<CurrencyChanged>();
        Container.DeclareSignal<CurrencyRecharge>();
        Container.DeclareSignal<ItemEquipped>();
        Container.DeclareSignal<ItemUpgraded>();
        Container.DeclareSignal<ItemDestroyed>();
        Container.DeclareSignal<ItemRarityUpgraded>();
        // UnlockLoadOutManager subscribes to this one in its constructor while the loadout is
        // still closed.
        Container.DeclareSignal<NewItemAddedToInventory>();
        Container.DeclareSignal<RewardClaimed>();
        Container.DeclareSignal<CharacterUpgraded>();
        Container.DeclareSignal<PlayerUpgraded>();
        Container.DeclareSignal<PlayerLevelUp>();
        Container.DeclareSignal<TutorialComplete>();
        Container.DeclareSignal<WatchedAdForEnergy>();
        Container.DeclareSignal<DailyLoginGiftClaimed>();
        Container.DeclareSignal<DailyQuestDeadlineReached>();
        Container.DeclareSignal<MilestoneAcquired>();
    }
}
