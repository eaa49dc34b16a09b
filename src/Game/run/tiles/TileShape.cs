using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// An output object of the rule tiles (content/tiles/shapes): the physics layer that decides solidity, the
/// part of the cell its collider keeps (from the top), how it is drawn and how many cells it covers
/// (a block drawn from its master cell, the lower-left one).
/// </summary>
public sealed class TileShape : ContentAsset, IContentValidator, ITemplateSource
{
    public int layer = LayerConstants.Level;
    public TileShapeStyle style;
    public int variant;
    [Positive]
    public int widthCells = 1;
    [Positive]
    public int heightCells = 1;

    /// <summary>Height of the collider's box as a part of the cell, measured down from its top edge.</summary>
    public float colliderHeight = 1f;

    /// <summary>
    /// True: the placed object carries its own box (<see cref="colliderHeight"/> of the cell, on <see cref="layer"/>);
    /// its rule then gives the cell no collision kind, so the room's merged cell boxes leave it out.
    /// </summary>
    public bool ownCollider;

    /// <summary>The room grid's cell size, for shapes with their own collider; the content load sets it.</summary>
    public float CellSize { get; set; } = 3f;

    private Template? template;

    public Template Template => template ??= TemplateLayers.Note(
        new Template(name, root =>
        {
            root.Layer = layer;
            root.AddComponent(new TileBlock { shape = this });
            if (ownCollider)
                root.AddComponent(new TileShapeCollider { cellSize = CellSize, colliderHeight = colliderHeight });
        }),
        layer);

    public void Validate(ContentValidation validation)
    {
        if (layer is < 0 or > 31)
            validation.Error(nameof(layer), "a physics layer is 0 to 31");
        if (!(colliderHeight > 0f && colliderHeight <= 1f))
            validation.Error(nameof(colliderHeight), "must be above 0 and at most 1");
    }
}
