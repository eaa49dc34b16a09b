using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The pool of one special-projectile template.</summary>
public sealed class SpecialBulletFactory : PlaceholderFactory<SpecialBullet>
{
}
