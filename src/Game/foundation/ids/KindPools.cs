using Engine.Diagnostics;

namespace _Wickerby.Data.Id;

/// <summary>
/// Pools paired with the ids of their kinds by position, as the container binds them: the n-th id belongs to
/// the n-th factory, so of two factories for one id the first wins. A missing id, or a kind without a pool,
/// is logged and gives none.
/// </summary>
public class KindPools<TId, TFactory>
    where TId : AbstractId
    where TFactory : class
{
    private readonly List<TId> _ids;
    private readonly List<TFactory> _factories;
    private readonly Log _log;
    private readonly string _nullIdError;
    private readonly string _kindLabel;

    /// <param name="nullIdError">The error line for a missing id.</param>
    /// <param name="kindLabel">How the missing-pool error names the kind, before the id's name.</param>
    public KindPools(List<TId> ids, List<TFactory> factories, Log log, string nullIdError, string kindLabel)
    {
        _ids = ids;
        _factories = factories;
        _log = log;
        _nullIdError = nullIdError;
        _kindLabel = kindLabel;
    }

    /// <summary>How many kinds have a pool.</summary>
    public int Count => Math.Min(_ids.Count, _factories.Count);

    public string NoFactoryError(TId id) => _kindLabel + " " + id.name + " did not have corresponding factory";

    public TFactory? Find(TId? id)
    {
        if (id is null)
        {
            _log.Error(_nullIdError);
            return null;
        }

        int count = Count;
        for (int i = 0; i < count; i++)
        {
            if (_ids[i] == id)
                return _factories[i];
        }

        _log.Error(NoFactoryError(id));
        return null;
    }
}
