using _Wickerby.Scripts.Core.DamageText;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's hit services from a world's core data: the damage manager (ticked each frame, disposed with
/// the scene, which stops its hit-stop routine), line of sight, damage over time, area effects and damage
/// texts. The hero's composition supplies the perks, the hero view, the damage-over-time settings and the
/// bullet hit providers (<see cref="Player.HeroHitsInstaller"/> installs this one); the monsters'
/// composition supplies the monster registry.
/// </summary>
public sealed class CombatInstaller(CoreData coreData) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        var dot = coreData.damageOverTimeData ?? throw new InvalidOperationException($"Core data \"{coreData.name}\" has no damage-over-time data.");
        var texts = coreData.damageTextData ?? throw new InvalidOperationException($"Core data \"{coreData.name}\" has no damage-text data.");
        Container.BindInterfacesAndSelfTo<DamageManager>().AsSingle().NonLazy();
        Container.Bind<LineOfSightManager>().AsSingle().NonLazy();
        Container.Install(new DamageOverTimeInstaller(dot));
        Container.Install(new DeathAeaOfEffectInstaller(dot));
        Container.Install(new DamageTextInstaller(texts));
    }
}
