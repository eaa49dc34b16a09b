namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to damage, as a fraction added.</summary>
public interface IDamageModifier : IFloatProvider
{
}
