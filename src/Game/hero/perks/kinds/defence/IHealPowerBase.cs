namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of heal power.</summary>
public interface IHealPowerBase : IFloatProvider
{
}
