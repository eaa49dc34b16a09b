using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The grid every room is drawn on (content/tiles/grid.json): one cell is <see cref="cellSize"/> world units square.</summary>
public sealed class RoomGridSettings : ContentAsset, IContentValidator
{
    public float cellSize = 3f;

    public void Validate(ContentValidation validation)
    {
        if (!(cellSize > 0f))
            validation.Error(nameof(cellSize), "must be above 0");
    }
}
