namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises bullet knockback power.</summary>
public interface INulletKnockbackPowerModifier : IFloatProvider
{
}
