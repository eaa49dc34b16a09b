using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The grid every room is drawn on (content/tiles/grid.json): one cell is <see cref="cellSize"/> world units square.</summary>
public sealed class RoomGridSettings : ContentAsset
{
    [Positive]
    public float cellSize = 3f;
}
