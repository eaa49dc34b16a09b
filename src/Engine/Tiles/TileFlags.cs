namespace Engine.Tiles;

[Flags]
public enum TileFlags
{
    None = 0,

    /// <summary>The tile's transform replaces the cell's own transform matrix whenever the cell is computed.</summary>
    LockTransform = 1,
}
