namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of instant reload chance.</summary>
public interface IInstantReloadChanceBase : IFloatProvider
{
}
