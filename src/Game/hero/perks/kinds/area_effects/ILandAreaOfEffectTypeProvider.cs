namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of the hero landing.</summary>
public interface ILandAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
