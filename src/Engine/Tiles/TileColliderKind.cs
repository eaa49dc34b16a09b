namespace Engine.Tiles;

/// <summary>How a cell collides. Both shaped kinds give a box of the whole cell (tiles have no pictures to outline).</summary>
public enum TileColliderKind
{
    None = 0,

    /// <summary>The outline of the tile's picture, simplified to the cell's box.</summary>
    Sprite = 1,

    /// <summary>The whole grid cell.</summary>
    Grid = 2,
}
