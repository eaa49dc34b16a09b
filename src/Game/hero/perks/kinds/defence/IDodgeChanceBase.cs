namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of dodge chance.</summary>
public interface IDodgeChanceBase : IFloatProvider
{
}
