namespace Engine.Effects;

/// <summary>A component told when a particle effect on its own object has stopped.</summary>
public interface IParticleStoppedListener
{
    void OnParticleSystemStopped(ParticleEffect effect);
}
