namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of a monster's death.</summary>
public interface IDeathAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
