namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of bullet knockback power.</summary>
public interface IBulletKnockbackPowerBase : IFloatProvider
{
}
