using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Takes a special projectile of a kind from that kind's pool: the n-th id belongs to the n-th factory.</summary>
public sealed class SpecialBulletSpawner
{
    public const string NullIdError = "Bullet id was null!";

    private readonly List<BulletId> _bulletIds;
    private readonly List<SpecialBulletFactory> _factories;
    private readonly Engine.Runtime.Runtime _runtime;

    public SpecialBulletSpawner(List<BulletId> bulletIds, List<SpecialBulletFactory> factories, Engine.Runtime.Runtime runtime)
    {
        _bulletIds = bulletIds;
        _factories = factories;
        _runtime = runtime;
    }

    public static string NoFactoryError(BulletId id) => "Special Bullet id " + id.name + " did not have corresponding factory";

    /// <summary>None, with an error line, for a none id or a kind without a pool.</summary>
    public SpecialBullet? Spawn(BulletId? id)
    {
        if (id is null)
        {
            _runtime.Log.Error(NullIdError);
            return null;
        }

        int index = _bulletIds.IndexOf(id);
        if (index < 0 || index >= _factories.Count)
        {
            _runtime.Log.Error(NoFactoryError(id));
            return null;
        }

        return _factories[index].Create();
    }
}
