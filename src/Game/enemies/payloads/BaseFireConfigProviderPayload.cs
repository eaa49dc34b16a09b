using _Wickerby.Scripts.Core.Enemy.Weapon;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// A payload that carries a weapon for other components of its object: it lives and returns to its pool as
/// any payload does, and never starts or updates the weapon itself.
/// </summary>
public sealed class BaseFireConfigProviderPayload : BaseMonsterPayload
{
    public BaseFireConfigProvider? baseFireConfigProvider;
}
