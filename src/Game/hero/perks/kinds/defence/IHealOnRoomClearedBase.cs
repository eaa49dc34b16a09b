namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of heal on room cleared.</summary>
public interface IHealOnRoomClearedBase : IFloatProvider
{
}
