namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>An area effect of the hero emptying the clip.</summary>
public interface IOutOfBulletsAreaOfEffectTypeProvider : IAreaOfEffectTypeProvider
{
}
