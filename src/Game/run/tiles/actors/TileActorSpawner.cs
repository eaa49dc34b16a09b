using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Gives the tile actor of a spawn type from the world's manifest, out of that template's pool; the n-th id
/// belongs to the n-th factory. A type the manifest does not map, or an id without a template, is logged
/// and gives none.
/// </summary>
public sealed partial class TileActorSpawner
{
    public const string NullIdError = "TileActor id was null!";

    private readonly TileActorManifest _tileActorManifest;
    private readonly List<TileActorId> _tileActorIds;
    private readonly List<TileActorFactory> _tileActorFactories;
    private readonly Log _log;

    public TileActorSpawner(TileActorManifest tileActorManifest, List<TileActorId> tileActorIds, List<TileActorFactory> tileActorFactories, Log log)
    {
        _tileActorManifest = tileActorManifest;
        _tileActorIds = tileActorIds;
        _tileActorFactories = tileActorFactories;
        _log = log;
    }

    public static string NoFactoryError(TileActorId id) => "TileActor id " + id.name + " did not have corresponding factory";

    public TileActor? Spawn(TileActorSpawnType? tileActorSpawnType)
    {
        var id = _tileActorManifest.GetBySpawnType(tileActorSpawnType);
        if (id is null)
        {
            _log.Error(NullIdError);
            return null;
        }

        var count = Math.Min(_tileActorIds.Count, _tileActorFactories.Count);
        for (var i = 0; i < count; i++)
        {
            if (_tileActorIds[i] == id)
                return _tileActorFactories[i].Create();
        }

        _log.Error(NoFactoryError(id));
        return null;
    }
}
