namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of the hero's jump in the air.</summary>
public interface IInAirJumpAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
