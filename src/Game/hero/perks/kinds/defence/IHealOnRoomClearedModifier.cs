namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises heal on room cleared.</summary>
public interface IHealOnRoomClearedModifier : IFloatProvider
{
}
