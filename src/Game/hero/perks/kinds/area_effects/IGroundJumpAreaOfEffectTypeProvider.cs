namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of the hero's jump from the ground.</summary>
public interface IGroundJumpAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
