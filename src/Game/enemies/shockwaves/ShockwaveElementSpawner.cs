using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>Takes an element of a kind from that kind's pool: the n-th id belongs to the n-th factory; a none id or a kind without a pool is logged and gives none.</summary>
public sealed class ShockwaveElementSpawner
{
    public const string NullIdError = "TileShockwave id was null!";

    private const string KindLabel = "TileShockwaveId";

    private readonly KindPools<TileShockwaveId, ShockwaveElement.Factory> _pools;

    public ShockwaveElementSpawner(List<TileShockwaveId> shockwaveIds, List<ShockwaveElement.Factory> factories, Engine.Runtime.Runtime runtime) =>
        _pools = new KindPools<TileShockwaveId, ShockwaveElement.Factory>(shockwaveIds, factories, runtime.Log, NullIdError, KindLabel);

    public static string NoFactoryError(TileShockwaveId id) => KindLabel + " " + id.name + " did not have corresponding factory";

    public ShockwaveElement? Spawn(TileShockwaveId? id) => _pools.Find(id)?.Create();
}
