namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of polymorph chance.</summary>
public interface IPolymorphChanceBase : IFloatProvider
{
}
