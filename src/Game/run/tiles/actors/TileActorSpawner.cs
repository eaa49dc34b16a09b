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

    private const string KindLabel = "TileActor id";

    private readonly TileActorManifest _tileActorManifest;
    private readonly KindPools<TileActorId, TileActorFactory> _pools;

    public TileActorSpawner(TileActorManifest tileActorManifest, List<TileActorId> tileActorIds, List<TileActorFactory> tileActorFactories, Log log)
    {
        _tileActorManifest = tileActorManifest;
        _pools = new KindPools<TileActorId, TileActorFactory>(tileActorIds, tileActorFactories, log, NullIdError, KindLabel);
    }

    public static string NoFactoryError(TileActorId id) => KindLabel + " " + id.name + " did not have corresponding factory";

    public TileActor? Spawn(TileActorSpawnType? tileActorSpawnType) => _pools.Find(_tileActorManifest.GetBySpawnType(tileActorSpawnType))?.Create();
}
