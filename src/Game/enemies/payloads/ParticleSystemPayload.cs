using Engine.Effects;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>A payload that lives as long as the particle effect on its object plays, then returns itself.</summary>
public class ParticleSystemPayload : BaseMonsterPayload, IParticleStoppedListener
{
    public void OnParticleSystemStopped(ParticleEffect effect) => Dispose();
}
