namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>On: the hero's bullets push monsters.</summary>
public interface IBulletKnockbackActivatorBase : IBoolProvider
{
}
