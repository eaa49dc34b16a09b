namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises clip size.</summary>
public interface IClipSizeModifier : IFloatProvider
{
}
