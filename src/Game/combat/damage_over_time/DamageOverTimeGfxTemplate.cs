/*
 * Turns the authored colours and size into a template whose builder sets up a looping particle
 * effect and the fire behaviour that uses it.
 */
using _Wickerby.Scripts.Core.DamageOverTime;
using Engine.Content;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Data.DamageOverTime;

/// <summary>The look of a kind's visual (content/damage-over-time/visuals): a burn's colours and size.</summary>
public sealed class DamageOverTimeGfxTemplate : ContentAsset
{
    [ColorText]
    public string outerColor = "#e0574f";
    [ColorText]
    public string innerColor = "#f2b134";
    [Positive]
    public float size = 1.2f;

    private Template? template;

    /// <summary>
    /// The first read creates the template and later reads return that same instance.
    /// </summary>
    public Template Template => template ??= new Template(name, root =>
    {
        var particles = root.AddComponent<ParticleEffect>();
        particles.Looping = true;
        // Enabling the object does not start the particles by itself; the fire behaviour gets the
        // reference below.
        particles.PlayOnEnable = false;
        var fire = root.AddComponent<FireDamageOverTimeGfx>();
        fire.idleParticles = particles;
        fire.outer = Color.FromHex(outerColor);
        fire.inner = Color.FromHex(innerColor);
        fire.size = size;
    });
}
