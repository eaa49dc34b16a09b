using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Builds a weapon's gun under the hero's gun container, and the template of its pooled bullets.</summary>
public static class WeaponBuilder
{
    public const string BulletMasterName = "BulletMaster";

    public static WeaponProp BuildGun(Transform gunContainer, WeaponGFXSettings gfx, PlayerAimTarget? aimTarget)
    {
        var runtime = gunContainer.SceneObject.Runtime;
        var gun = runtime.CreateObject("Gun", gunContainer);
        gun.Layer = gunContainer.SceneObject.Layer;
        var flash = runtime.CreateObject("Muzzle Flash", gun.Transform).AddComponent<ParticleEffect>();
        flash.PlayOnEnable = false;
        flash.Duration = 0.06f;
        var master = runtime.CreateObject(BulletMasterName, gun.Transform).AddComponent<BulletMaster>();
        var launchers = new List<PerkProjectileLauncher>();
        foreach (var settings in gfx.launchers)
        {
            var launcher = runtime.CreateObject("Launcher", master.Transform).AddComponent<PerkProjectileLauncher>();
            launcher._fireRequirements = [.. settings.fireRequirements];
            var points = new List<PlayerWeaponFirePoint>();
            foreach (var p in settings.firePoints)
            {
                var point = runtime.CreateObject("Fire Point " + p.type, launcher.Transform).AddComponent<PlayerWeaponFirePoint>();
                point.Transform.LocalPosition = new Vector3(p.offset, 0f);
                point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.angle * MathF.PI / 180f);
                point._firePointType = p.type;
                point._bulletMaster = master;
                points.Add(point);
            }

            launcher.weaponFirePoints = [.. points];
            launchers.Add(launcher);
        }

        master.bulletLaunchers = [.. launchers];
        var prop = gun.AddComponent<WeaponProp>();
        prop.particleSystem = flash;
        prop.bulletMaster = master;
        prop.aimTarget = aimTarget;
        prop.flashColor = Color.FromHex(gfx.muzzleMain);
        prop.look = gfx.look;
        prop.plasmaLance = PerkAbilityBuilder.BuildPlasmaLance(gun.Transform, gfx.plasmaLance);
        return prop;
    }

    public static Template BulletTemplate(WeaponGFXSettings gfx) => new("Bullet", root =>
    {
        root.Layer = LayerConstants.PlayerBullets;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        // The bullet moves itself and finds its own hits: its body only keeps its velocity.
        body.Simulated = false;
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = gfx.bulletRadius;
        collider.IsTrigger = true;
        root.Runtime.CreateObject("Sprite", root.Transform);
        var bullet = root.AddComponent<Bullet>();
        bullet.rb2d = body;
        bullet._bulletId = gfx.bulletId;
        bullet.bulletColor = Color.FromHex(gfx.bulletSprite);
        bullet.tailColor = Color.FromHex(gfx.tailSprite);
        bullet.look = gfx.look;
        bullet.chainColor = Color.FromHex(gfx.look.chainColor);
    });

    /// <summary>
    /// The pooled impact of the gun's bullets: on a monster a bright ring with a core and sparks, on the level
    /// a smaller dust ring; its particles' timing decides when it goes back to its pool.
    /// </summary>
    /// <summary>An impact effect drawn by the weapon's look; without one, the plain look.</summary>
    public static Template HitFxTemplate(string name, string color, bool character, ShotLook? look = null) => new(name, root =>
    {
        look ??= new ShotLook();
        var particles = root.AddComponent<ParticleEffect>();
        particles.Duration = look.impactLifetime;
        particles.PlayOnEnable = false;
        particles.StartColor = Color.FromHex(color);
        var effect = root.AddComponent<MonoEffect>();
        effect.ringRadius = character ? look.impactRingRadius : look.levelRingRadius;
        effect.sparks = character;
        effect.look = look;
    });
}
