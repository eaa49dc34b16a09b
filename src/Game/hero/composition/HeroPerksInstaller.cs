using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's perks: the sources of the run's perk collection (the hero's and the weapon's configurations,
/// the perk table and the starting perks under <see cref="StartingPerksId"/>), the collection, the perk
/// manager and its events. The run scene and the rigs install it alike, each with its own sources.
/// </summary>
public sealed class HeroPerksInstaller(
    PlayerCharacterConfiguration hero,
    WeaponConfiguration weapon,
    PerkProviderTable table,
    PerkId[] startingPerks) : Engine.Injection.Installer
{
    public const string StartingPerksId = "starting-perks";

    protected override void InstallBindings()
    {
        Container.BindInstance(hero);
        Container.BindInstance(weapon);
        Container.Bind<PerkManager.PerkCollection>().AsSingle();
        Container.Bind<PerkManager>().AsSingle();
        Container.Bind<PerkEventManager>().AsSingle();
        Container.BindInstance(startingPerks).WithId(StartingPerksId);
        Container.BindInstance(table);
    }
}
