/*
 * Assembles three separate groups of hero objects at run time. Each method creates child objects
 * under the transform or view it receives, adds components and copies the settings into their
 * public fields. The launcher master and the shield are also stored on a controller, through which
 * other code reaches them; the lance is only returned.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Builds the hero's special pieces from content: the jump-triggered launchers, the power shield and the gun's plasma lance.</summary>
public static class PerkAbilityBuilder
{
    public const string MasterName = "Special Bullet Master";
    public const string ShieldName = "Power Shield";
    public const string LanceName = "Plasma Lance";

    /// <summary>The hero's body centre, where the shield ring sits.</summary>
    public static readonly Vector3 ShieldCentre = new(0f, 1.2f, 0f);

    public static SpecialBulletMaster BuildJumpBulletMaster(Transform model, PlayerMovementController pmc, SpecialBulletMasterSettings settings)
    {
        var runtime = model.SceneObject.Runtime;
        var master = runtime.CreateObject(MasterName, model).AddComponent<SpecialBulletMaster>();
        master.bulletId = settings.bulletId;
        var launchers = new List<SpecialPerkProjectileLauncher>();
        foreach (var launcherSettings in settings.launchers)
        {
            var launcher = runtime.CreateObject("Special Launcher", master.Transform).AddComponent<SpecialPerkProjectileLauncher>();
            // The spread builds a new array, so replacing entries on the launcher leaves the
            // settings' list as it was.
            launcher.requirements = [.. launcherSettings.requirements];
            var points = new List<SpecialFirePoint>();
            foreach (var p in launcherSettings.firePoints)
            {
                var point = runtime.CreateObject("Special Fire Point", launcher.Transform).AddComponent<SpecialFirePoint>();
                point.Transform.LocalPosition = new Vector3(p.offset, 0f);
                // Settings hold degrees and the quaternion needs radians. An angle of 50 becomes
                // about 0.873, which turns the point's right axis to roughly (0.64, 0.77); under a
                // negative world X scale SpecialFirePoint.Right negates the X part.
                point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.angle * MathF.PI / 180f);
                points.Add(point);
            }

            launcher.weaponFirePoints = [.. points];
            launchers.Add(launcher);
        }

        // The master checks gates and fires by walking this array, so a launcher left out of it
        // would never open.
        master.bulletLaunchers = [.. launchers];
        var trigger = pmc.SceneObject.AddComponent<JumpBulletMasterTrigger>();
        trigger._playerMovementController = pmc;
        trigger._bulletMaster = master;
        pmc.jumpBulletMaster = master;
        return master;
    }

    public static PowerShield BuildPowerShield(PlayerView view, PowerShieldSettings settings)
    {
        var root = view.SceneObject;
        var shieldObject = root.Runtime.CreateObject(ShieldName, root.Transform);
        shieldObject.Layer = root.Layer;
        shieldObject.Transform.LocalPosition = ShieldCentre;
        var animator = shieldObject.AddComponent<Animator>();
        // The name must match the one PowerShield hashes into ANIMATION_ID_EXIT, or its SetTrigger
        // call would not address this parameter.
        animator.parameters.Add("exit", AnimatorControllerParameterType.Trigger);
        // The cycle component sits on the view's own object, because the cycle switches the child
        // object off during each down time.
        var shield = root.AddComponent<PowerShield>();
        shield._powerShieldPerkId = settings.powerShieldPerk;
        shield._playerView = view;
        shield.powerShieldAnimator = animator;
        shield.shieldUpDuration = settings.shieldUpDuration;
        shield.shieldDownDuration = settings.shieldDownDuration;
        var ring = shieldObject.AddComponent<PowerShieldView>();
        (ring.shield, ring.radius, ring.color) = (shield, settings.radius, Color.FromHex(settings.color));
        // PowerShield counts the hero as protected whenever this object is active, so it must
        // start off; the cycle turns it on.
        shieldObject.SetActive(false);
        view.Controller.powerShield = shield;
        return shield;
    }

    public static PlasmaLance BuildPlasmaLance(Transform gun, PlasmaLanceSettings settings)
    {
        var runtime = gun.SceneObject.Runtime;
        var lanceObject = runtime.CreateObject(LanceName, gun);
        lanceObject.Layer = gun.SceneObject.Layer;
        lanceObject.Transform.LocalPosition = new Vector3(settings.offset, 0f);
        var impact = runtime.CreateObject("Impact", lanceObject.Transform).AddComponent<ParticleEffect>();
        // PlasmaLance starts this effect when its ray hits something and stops it when the ray
        // meets nothing.
        impact.PlayOnEnable = false;
        impact.Looping = true;
        impact.Duration = 0.3f;
        var lance = lanceObject.AddComponent<PlasmaLance>();
        lance.impactParticles = impact;
        lance.damagePerSecond = settings.damagePerSecond;
        // The cooldown also scales each hit, so changing it alters the hit size but roughly keeps
        // the rate: 10 per second with 0.2 gives 2 per hit at a modifier of 1.
        lance.damageCooldown = settings.damageCooldown;
        lance.beamWidth = settings.beamWidth;
        lance.beamColor = Color.FromHex(settings.beamColor);
        lance.coreColor = Color.FromHex(settings.coreColor);
        lance.glowColor = Color.FromHex(settings.glowColor);
        return lance;
    }
}
