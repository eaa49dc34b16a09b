using Engine.Rendering;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A drawn part of a character whose colours are multiplied by a tint (white leaves them as they are).</summary>
public interface ITintedRenderer
{
    Color Tint { get; set; }
}
