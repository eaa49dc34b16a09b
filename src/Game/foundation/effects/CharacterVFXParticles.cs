using Engine.Effects;

namespace Game.EffectSystem;

/// <summary>Plays its particle effects, with their children, on its event.</summary>
public sealed class CharacterVFXParticles : CharacterVFXBase
{
    public ParticleEffect[] particles = [];

    public override void OnTriggered()
    {
        foreach (var effect in particles)
            effect.Play(withChildren: true);
    }
}
