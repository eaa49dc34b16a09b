using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>
/// Composes the combat test room as a run would be: the hero's perks and hits through the run's own
/// installers (its weapon has no gun, so its hits get the null hit providers), around the room's stand-ins
/// for the hero's view and the monsters' registry. The hero's perks are its own hit points and damage, and
/// the run perks of <see cref="StartingPerkIds"/> as starting perks.
/// </summary>
public sealed class CombatTestRoomInstaller(GameContent content, CombatTestHero testHero) : Engine.Injection.Installer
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
        var table = new PerkProviderTable { name = "combat-test", perkProviders = runPerks };
        var hero = new PlayerCharacterConfiguration { name = "combat-test-hero", attributes = attributes };
        var weapon = new WeaponConfiguration { name = "combat-test-weapon" };
        var startingPerks = runPerks.Select(p => p.PerkId!).ToArray();
        Container.BindInstance<IPlayerView>(testHero);
        var monsters = new Registry<FightingGameActor>();
        Container.BindInstance(monsters);
        Container.BindInstance<IReadOnlyRegistry<FightingGameActor>>(monsters);
        Container.Install(new HeroPerksInstaller(hero, weapon, table, startingPerks));
        Container.Install(new HeroHitsInstaller(coreData, weapon));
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
