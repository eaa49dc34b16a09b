using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>Takes an element of a kind from that kind's pool: the n-th id belongs to the n-th factory; a none id or a kind without a pool is logged and gives none.</summary>
public sealed class ShockwaveElementSpawner
{
    public const string NullIdError = "TileShockwave id was null!";

    private readonly List<TileShockwaveId> _shockwaveIds;
    private readonly List<ShockwaveElement.Factory> _factories;
    private readonly Engine.Diagnostics.Log _log;

    public ShockwaveElementSpawner(List<TileShockwaveId> shockwaveIds, List<ShockwaveElement.Factory> factories, Engine.Runtime.Runtime runtime)
    {
        _shockwaveIds = shockwaveIds;
        _factories = factories;
        _log = runtime.Log;
    }

    public static string NoFactoryError(TileShockwaveId id) => "TileShockwaveId " + id.name + " did not have corresponding factory";

    public ShockwaveElement? Spawn(TileShockwaveId? id)
    {
        if (id is null)
        {
            _log.Error(NullIdError);
            return null;
        }

        var count = Math.Min(_shockwaveIds.Count, _factories.Count);
        for (var i = 0; i < count; i++)
        {
            if (_shockwaveIds[i] == id)
                return _factories[i].Create();
        }

        _log.Error(NoFactoryError(id));
        return null;
    }
}
