namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of head shot chance.</summary>
public interface IHeadShotChanceBase : IFloatProvider
{
}
