using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Pools paired with bullet kinds by position, as the container binds them: the n-th id belongs to the n-th
/// factory. A missing id, or a kind without a pool, is logged and gives none.
/// </summary>
public sealed class BulletKindPools<TFactory>
    where TFactory : class
{
    public const string NullIdError = "Bullet id was null!";

    private readonly List<BulletId> _bulletIds;
    private readonly List<TFactory> _factories;
    private readonly Log _log;
    private readonly string _kindLabel;

    /// <param name="kindLabel">How the missing-pool error names the kind, before the id's name.</param>
    public BulletKindPools(List<BulletId> bulletIds, List<TFactory> factories, Log log, string kindLabel)
    {
        _bulletIds = bulletIds;
        _factories = factories;
        _log = log;
        _kindLabel = kindLabel;
    }

    public string NoFactoryError(BulletId id) => _kindLabel + " " + id.name + " did not have corresponding factory";

    public TFactory? Find(BulletId? id)
    {
        if (id is null)
        {
            _log.Error(NullIdError);
            return null;
        }

        int count = Math.Min(_bulletIds.Count, _factories.Count);
        for (int i = 0; i < count; i++)
        {
            if (_bulletIds[i] == id)
                return _factories[i];
        }

        _log.Error(NoFactoryError(id));
        return null;
    }
}
