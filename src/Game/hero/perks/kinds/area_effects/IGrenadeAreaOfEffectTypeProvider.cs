namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of a grenade's detonation.</summary>
public interface IGrenadeAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
