namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to maximum hit points, as a fraction added.</summary>
public interface IMaxHpModifier : IFloatProvider
{
}
