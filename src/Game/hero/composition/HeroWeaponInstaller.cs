using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's weapon and bullets: a weapon with a look puts its gun in the hero's hands (kept on the view and
/// the controller) and brings the hero's bullet registry, the impact effects of its bullet kind and a warm
/// pool of its bullets; a weapon without one has no gun. Targeting comes with either.
/// </summary>
public sealed class HeroWeaponInstaller(WeaponConfiguration weapon, PlayerView view) : Engine.Injection.Installer
{
    public const int BulletPoolSize = 30;
    public const string BulletPoolName = "Pool Player Bullets";
    public const int HitFxPoolSize = 30;
    public const string HitFxPoolName = "Pool Bullet Hit FX";

    protected override void InstallBindings()
    {
        if (weapon.gfx is { } gfx)
        {
            var prop = WeaponBuilder.BuildGun(view.HeroCharacterView.gunContainer, gfx, view.AimTarget);
            view._weaponProp = prop;
            view.Controller.weaponProp = prop;
            Container.Bind<PlayerBulletRegistry>().AsSingle();
            BindImpactEffects(gfx);
            Container.BindFactory<Bullet, Bullet.Factory>().FromPool(WeaponBuilder.BulletTemplate(gfx), BulletPoolSize, BulletPoolName);
        }

        Container.BindInterfacesAndSelfTo<TargetManager>().AsSingle();
    }

    // Each spawner gets the weapon bullet's id and a warm pool of that impact, visible to it only.
    private void BindImpactEffects(WeaponGFXSettings gfx)
    {
        Container.BindInstance(gfx.bulletId).OnlyInto<BulletHitLevelFxSpawner>();
        Container.Bind<BulletHitLevelFxSpawner>().AsSingle();
        Container.BindFactory<MonoEffect, MonoEffect.Factory>()
            .FromPool(WeaponBuilder.HitFxTemplate("Bullet Hit Level Fx", gfx.impactLevel, character: false, gfx.look), HitFxPoolSize, HitFxPoolName)
            .OnlyInto<BulletHitLevelFxSpawner>()
            .NonLazy();
        Container.Bind<BulletHitCharacterFxSpawner>().AsSingle();
        Container.BindInstance(gfx.bulletId).OnlyInto<BulletHitCharacterFxSpawner>();
        Container.BindFactory<MonoEffect, MonoEffect.Factory>()
            .FromPool(WeaponBuilder.HitFxTemplate("Bullet Hit Character Fx", gfx.impactMain, character: true, gfx.look), HitFxPoolSize, HitFxPoolName)
            .OnlyInto<BulletHitCharacterFxSpawner>()
            .NonLazy();
    }
}
