/*
 * Turns one data entry into a reusable effect template. Validate checks the field that only one
 * kind needs; the first read of Template creates the template and keeps it for later reads. Its
 * builder puts particles, one behaviour chosen by kind and a view on the root, reading the fields
 * when it runs, so they must be loaded by then.
 */
using _Wickerby.Scripts.Core.AreaOfEffect;
using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Id;
using Engine.Content;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>
/// One area effect (content/area-effects): what it does, its reach and strength, and how long its burst
/// plays. The burst's particles decide when the effect returns to its pool.
/// </summary>
public sealed class AreaOfEffectTemplate : ContentAsset, IContentValidator
{
    [Required]
    public AreaOfEffectKind kind = AreaOfEffectKind.Puff;
    [Positive]
    public float radius = 5f;
    /// <summary>
    /// Reaches only the Explosive and DamageOverTime behaviours; Shock and Puff ignore it.
    /// </summary>
    public float knockbackPower = 40f;
    public float damage = 100f;
    public DamageOverTimeId? damageOverTimeId;
    public float shockDamageModifier = 1f;
    [Positive]
    public float duration = 0.45f;
    [ColorText]
    public string color = "#f2b134";

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        var particles = root.AddComponent<ParticleEffect>();
        particles.Duration = duration;
        particles.PlayOnEnable = false;
        particles.StartColor = Color.FromHex(color);
        switch (kind)
        {
            case AreaOfEffectKind.Explosive:
                var explosive = root.AddComponent<ExplosiveDamageAreaOfEffect>();
                (explosive.radius, explosive.knockbackPower, explosive.damage) = (radius, knockbackPower, damage);
                break;
            case AreaOfEffectKind.DamageOverTime:
                var cloud = root.AddComponent<DamageOverTimeDeathAreaOfEffect>();
                (cloud.radius, cloud.knockbackPower, cloud._damageOverTimeId) = (radius, knockbackPower, damageOverTimeId);
                break;
            case AreaOfEffectKind.Shock:
                var shock = root.AddComponent<ShockEffectCenter>();
                (shock.radius, shock.shockDamageModifier) = (radius, shockDamageModifier);
                break;
            // Puff lands here, as would a kind without its own case: the base behaviour alone,
            // given no radius or damage.
            default:
                root.AddComponent<DeathAreaOfEffectBehaviour>();
                break;
        }

        // A Puff's radius field is ignored: left at 5, the view still gets 1.2. Other kinds show
        // the same radius their behaviour uses.
        root.AddComponent(new AreaOfEffectView { radius = kind == AreaOfEffectKind.Puff ? 1.2f : radius });
    });

    public void Validate(ContentValidation validation)
    {
        // The id stays optional for other kinds, whose builder branches never read it.
        if (kind == AreaOfEffectKind.DamageOverTime && damageOverTimeId is null)
            validation.Error(nameof(damageOverTimeId), "must name a kind of damage over time");
    }
}
