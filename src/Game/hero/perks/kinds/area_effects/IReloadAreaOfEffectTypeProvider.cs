namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of the hero's reload.</summary>
public interface IReloadAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
