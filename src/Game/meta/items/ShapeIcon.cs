using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>A picture drawn from a shape and a colour ("#rrggbb" or "#rrggbbaa"), standing in for a sprite.</summary>
public sealed class ShapeIcon
{
    public IconShape shape = IconShape.Circle;
    [ColorText]
    public string color = "#ffffff";
}
