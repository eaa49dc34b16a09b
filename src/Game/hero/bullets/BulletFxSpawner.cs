using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Impact effects by bullet kind: the factory at index i spawns the effect of the id at index i (the two
/// lists arrive from the container in binding order). A missing id, or an id without a factory, is logged
/// and gives none; the bullet then shows no impact.
/// </summary>
public class BulletFxSpawner
{
    public const string NullIdError = "Bullet id was null!";

    private readonly List<BulletId> _bulletIds;
    private readonly List<MonoEffect.Factory> _factories;
    private readonly Log _log;

    public BulletFxSpawner(List<BulletId> bulletIds, List<MonoEffect.Factory> factories, Log log)
    {
        _bulletIds = bulletIds;
        _factories = factories;
        _log = log;
    }

    public MonoEffect? Spawn(BulletId? id)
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
                return _factories[i].Create();
        }

        _log.Error("BulletId " + id.name + " did not have corresponding factory");
        return null;
    }
}
