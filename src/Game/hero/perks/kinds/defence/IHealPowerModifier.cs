namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises heal power.</summary>
public interface IHealPowerModifier : IFloatProvider
{
}
