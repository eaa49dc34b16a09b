namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>A perk that adds one area effect to a trigger of the hero.</summary>
public interface IAreaOfEffectTypeProvider
{
    DeathAreaOfEffectType Get();
}
