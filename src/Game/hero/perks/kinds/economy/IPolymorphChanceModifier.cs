namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises polymorph chance.</summary>
public interface IPolymorphChanceModifier : IFloatProvider
{
}
