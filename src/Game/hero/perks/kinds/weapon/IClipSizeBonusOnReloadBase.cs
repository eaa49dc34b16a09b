namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of clip size bonus on reload.</summary>
public interface IClipSizeBonusOnReloadBase : IFloatProvider
{
}
