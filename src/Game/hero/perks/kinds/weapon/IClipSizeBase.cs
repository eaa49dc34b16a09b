namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of clip size.</summary>
public interface IClipSizeBase : IFloatProvider
{
}
