using _Wickerby.Scripts.Core.Player;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A room's grid and tile map with the cell queries the room's actors ask several times per physics step:
/// each is one tile-map look-up and at most one registry look-up, without allocating. A cell is occupied
/// when it holds a painted tile or a live tile actor, and solid when it holds a live tile actor or the
/// object its tile places is on a solid layer (level, destructible platforms, default; not one-way).
/// Tile actors arrive later (PENDING: loot and room extras); until then the registry is absent and counts nothing.
/// </summary>
public sealed class TileManager : Component
{
    public Grid grid = null!;
    public TileMap tileMap = null!;

    private ITileActorCells? _tileActorRegistry;

    public Grid Grid => grid;

    public TileMap TileMap => tileMap;

    /// <summary>Injection: the run's tile actors, when there are any.</summary>
    public void SetTileActorRegistry(ITileActorCells? registry) => _tileActorRegistry = registry;

    /// <summary>Whether (x, y, 0) is occupied; the given z is ignored.</summary>
    public bool HasTile(Vector3Int tileLocation)
    {
        var cell = tileLocation.WithZ(0);
        return tileMap.HasTile(cell) || (_tileActorRegistry?.HasLiveTileActorAt(cell) ?? false);
    }

    /// <summary>Whether the cell is solid; unlike <see cref="HasTile"/> the given z is kept for both look-ups.</summary>
    public bool IsTileSolid(Vector3Int tileLocation)
    {
        if (_tileActorRegistry?.HasLiveTileActorAt(tileLocation) ?? false)
            return true;
        var template = tileMap.GetObjectTemplate(tileLocation);
        return template is not null && LayerHelper.IsSolidLayer(TemplateLayers.Of(template));
    }

    /// <summary>Whether any of <paramref name="tileHeight"/> cells from the cell upward is solid; false for no height.</summary>
    public bool HasSolidTileInColumn(Vector3Int tileLocation, int tileHeight)
    {
        for (var i = 0; i < tileHeight; i++)
        {
            if (IsTileSolid(new Vector3Int(tileLocation.X, tileLocation.Y + i, tileLocation.Z)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a body meets the cell: solid, or painted with no object of its own but colliding on the map's
    /// solid layer, as the cells a ground block claims do. Those are not solid, yet nothing climbs into them.
    /// </summary>
    public bool IsTileBlocking(Vector3Int tileLocation) =>
        IsTileSolid(tileLocation)
        || (tileMap.GetObjectTemplate(tileLocation) is null
            && tileMap.GetColliderType(tileLocation) != TileColliderKind.None
            && LayerHelper.IsSolidLayer(tileMap.SceneObject.Layer));

    /// <summary>Whether any of <paramref name="tileHeight"/> cells from the cell upward blocks a body; false for no height.</summary>
    public bool HasBlockingTileInColumn(Vector3Int tileLocation, int tileHeight)
    {
        for (var i = 0; i < tileHeight; i++)
        {
            if (IsTileBlocking(new Vector3Int(tileLocation.X, tileLocation.Y + i, tileLocation.Z)))
                return true;
        }

        return false;
    }
}
