using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>
/// Composes the combat test room as a run would be, with the room's own stand-ins for the hero's and the
/// monsters' compositions: the hero's perks (its own hit points and damage, and the run perks of
/// <see cref="StartingPerkIds"/> as starting perks), the monster registry and empty bullet hit providers.
/// </summary>
public sealed class CombatTestRoomInstaller(GameContent content, CombatTestHero hero) : Engine.Injection.Installer
{
    public const string CoreDataName = "default";
    public const float HeroMaxHp = 200f;
    public const float HeroDamage = 25f;

    public static readonly string[] StartingPerkIds = ["run/burning-bullets", "run/fire-tick", "run/explosive-death", "run/life-steal"];

    protected override void InstallBindings()
    {
        var coreData = content.Set.Get<CoreData>(CoreDataName);
        var runPerks = StartingPerkIds.Select(id => content.Set.Get<AbstractPerkProvider>(id)).ToArray();
        var attributes = new PlayerCharacterAttributes
        {
            name = "combat-test-hero",
            specificPerkProviders = [Own<MaxHpBasePerkProvider, MaxHpBasePerk>(HeroMaxHp), Own<DamageBasePerkProvider, DamageBasePerk>(HeroDamage)],
        };
        Container.BindInstance(new PerkProviderTable { name = "combat-test", perkProviders = runPerks });
        Container.BindInstance(new PlayerCharacterConfiguration { name = "combat-test-hero", attributes = attributes });
        Container.BindInstance(new WeaponConfiguration { name = "combat-test-weapon" });
        Container.BindInstance(runPerks.Select(p => p.PerkId!).ToArray()).WithId("starting-perks");
        Container.Bind<PerkEventManager>().AsSingle();
        Container.Bind<PerkManager.PerkCollection>().AsSingle();
        Container.Bind<PerkManager>().AsSingle();
        Container.BindInstance<IPlayerView>(hero);
        Container.BindInstance(coreData.damageOverTimeData!.damageOverTimeSettingsList!);
        var monsters = new Registry<FightingGameActor>();
        Container.BindInstance(monsters);
        Container.BindInstance<IReadOnlyRegistry<FightingGameActor>>(monsters);
        Container.BindInstance<IBulletHitFxProviderManager>(new NullBulletHitFxProviderManager());
        Container.Install(new CombatInstaller(coreData));
    }

    private static TProvider Own<TProvider, TPerk>(float value)
        where TProvider : AbstractBonusFloatPerkProvider<TPerk>, new()
        where TPerk : AbstractBonusFloatPerk, new()
    {
        var provider = new TProvider { name = "combat-test-" + typeof(TPerk).Name };
        provider.perk.value = value;
        provider.perk.SetPerkIdFromEditor(new PerkId { name = provider.name });
        return provider;
    }
}
