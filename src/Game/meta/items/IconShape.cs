namespace _Wickerby.Scripts.Meta.Items;

/// <summary>The outline an icon is drawn with.</summary>
public enum IconShape
{
    Circle,
    Square,
    Diamond,
    Triangle,
    Hexagon,
    Shield,
    Cross,
}
