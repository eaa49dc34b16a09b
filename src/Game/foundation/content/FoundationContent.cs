/*
 * Tells the content loader which folder or single file holds each shared kind of asset. Register
 * only declares the kinds: GameContent.Load calls it ahead of the other modules' Register methods
 * and then has the loader read the whole set. Kinds registered as single files are fetched by type
 * alone through Set.Single, as GameContent's properties do.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.Id;
using _Wickerby.Scripts.KillSwitch.Data;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Physics;
using _Wickerby.Scripts.TermsOfUse;
using Engine.Content;

namespace _Wickerby.Scripts.Content;

/// <summary>
/// The content every area shares: the ids of foundation/ids, which the kinds of every area name, currencies
/// and the wallet's settings, audio mutes, web pages and terms, the first-run tutorial's settings (its
/// installer is a foundation one), the kill switches, the physics layers and the developer presets of the stored state.
/// </summary>
public static class FoundationContent
{
    public static void Register(ContentLoader loader)
    {
        // BoilerPlatedDataCollection.Get matches ids by reference, so an item is found only with
        // the very id object it holds; a second object with the same ShortId would be missed
        // there, though GetFromShortId would still match it.
        loader.Register<CurrencyId>("ids/currencies", required: true);
        loader.Register<CampaignId>("ids/campaigns");
        loader.Register<DungeonMilestoneId>("ids/milestones");
        loader.Register<PerkId>("ids/perks");
        loader.Register<PlayerCharacterId>("ids/heroes", required: true);
        loader.Register<WeaponId>("ids/weapons", required: true);
        loader.Register<ArmorId>("ids/armors");
        loader.Register<TrinketId>("ids/trinkets");
        loader.Register<TombstoneId>("ids/tombstones");
        loader.Register<ItemTypeId>("ids/item-types", required: true);
        loader.Register<RarityId>("ids/rarities", required: true);
        loader.Register<WorldId>("ids/worlds");
        loader.Register<DamageOverTimeId>("ids/damage-over-time");
        loader.Register<MonsterId>("ids/monsters");
        loader.Register<MonsterSpawnType>("ids/monster-spawn-types");
        loader.Register<PayloadId>("ids/payloads");
        loader.Register<TileActorId>("ids/tile-actors");
        loader.Register<TileActorSpawnType>("ids/tile-actor-spawn-types");
        loader.Register<TileShockwaveId>("ids/shockwaves");
        loader.Register<BulletId>("ids/bullets");
        loader.Register<CurrencyConfig>("currencies", required: true);
        // GameContent.FindRoot recognises the content folder by this file's name, so renaming or
        // moving the file means changing that probe too; otherwise a start without a ContentRoot
        // option throws.
        loader.RegisterSingle<CurrencyConfigCollection>("currency-collection.json");
        loader.RegisterSingle<CurrencyBindings>("currency-bindings.json");
        loader.RegisterSingle<WatchAdForEnergyConfig>("watch-ad-for-energy.json");
        loader.RegisterSingle<GlobalAudioMuteStates>("audio/global-audio-mute-states.json");
        loader.RegisterSingle<WebPageSettings>("settings/web-pages.json");
        loader.RegisterSingle<FtueCoreSettings>("tutorial/ftue-core.json");
        loader.RegisterSingle<TermsOfUseTexts>("screens/terms-of-use.json");
        loader.Register<KillSwitchConfigProvider>("killswitch");
        // OstrandGame.Create reads this asset right after the load, to build the collision matrix
        // and the one-way layer mask before the scenes are registered.
        loader.RegisterSingle<PhysicsLayerSettings>("physics/collision-matrix.json");
        loader.Register<RawGameStateProvider>("presets/states");
        loader.RegisterSingle<RawGameStateProviderCollection>("presets/collection.json");
    }
}
