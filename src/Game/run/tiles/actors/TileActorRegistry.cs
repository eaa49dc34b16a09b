using _Wickerby.Scripts.Utils;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's live tile actors and the cell each one fills, at most one actor per cell. A second actor in a
/// held cell is a content fault (the room files are checked for it at load): it is logged and not given the
/// cell. Each actor's cell is remembered as it registers, so the cell freed on removal is the one it held,
/// wherever the pool has moved the actor since.
/// </summary>
public sealed class TileActorRegistry : Registry<TileActor>, ITileActorCells
{
    private readonly Dictionary<Vector3Int, TileActor> _tileLocations = new();
    private readonly Dictionary<TileActor, Vector3Int> _cellOf = new();
    private readonly Log _log;

    public TileActorRegistry(Log log)
    {
        _log = log;
    }

    public static string OccupiedCellWarning(TileActor actor, Vector3Int cell, TileActor holder) =>
        $"TileActor {actor.Name} was not registered: cell {cell} is already held by {holder.Name}";

    public bool RegisterLocation(TileActor actor)
    {
        if (actor.GetTilePosition() is not { } cell)
            return false;
        if (_tileLocations.TryGetValue(cell, out var holder) && holder != actor)
        {
            _log.Warning(OccupiedCellWarning(actor, cell, holder));
            return false;
        }

        if (_cellOf.TryGetValue(actor, out var old))
            _tileLocations.Remove(old);
        _tileLocations[cell] = actor;
        _cellOf[actor] = cell;
        return true;
    }

    public override void RemoveItem(TileActor item)
    {
        base.RemoveItem(item);
        if (_cellOf.Remove(item, out var cell))
            _tileLocations.Remove(cell);
    }

    public TileActor? GetTileActorAtGridLocation(Vector3Int cell) => _tileLocations.GetValueOrDefault(cell);

    public bool HasTile(Vector3Int cell) => _tileLocations.ContainsKey(cell);

    bool ITileActorCells.HasLiveTileActorAt(Vector3Int cell) => HasTile(cell);
}
