using Engine.Effects;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Grunt;

/// <summary>A humanoid rig's gun: each shot plays its muzzle flash.</summary>
public sealed class HVEnemyWeaponProp : Component
{
    public ParticleEffect? particleSystem;

    public void Fire() => particleSystem?.Play();
}
