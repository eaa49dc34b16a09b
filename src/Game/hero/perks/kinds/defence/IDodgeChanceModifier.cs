namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises dodge chance.</summary>
public interface IDodgeChanceModifier : IFloatProvider
{
}
