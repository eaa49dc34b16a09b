namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises head shot chance.</summary>
public interface IHeadShotChanceModifier : IFloatProvider
{
}
