namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises clip size bonus on reload.</summary>
public interface IClipSizeBonusOnReloadModifier : IFloatProvider
{
}
