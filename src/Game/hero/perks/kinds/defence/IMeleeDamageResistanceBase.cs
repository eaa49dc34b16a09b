namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of melee damage resistance.</summary>
public interface IMeleeDamageResistanceBase : IFloatProvider
{
}
