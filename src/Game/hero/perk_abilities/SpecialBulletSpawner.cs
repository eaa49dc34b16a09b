using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Takes a special projectile of a kind from that kind's pool: the n-th id belongs to the n-th factory.</summary>
public sealed class SpecialBulletSpawner
{
    public const string NullIdError = BulletKindPools<SpecialBulletFactory>.NullIdError;

    private const string KindLabel = "Special Bullet id";

    private readonly BulletKindPools<SpecialBulletFactory> _pools;

    public SpecialBulletSpawner(List<BulletId> bulletIds, List<SpecialBulletFactory> factories, Engine.Runtime.Runtime runtime) =>
        _pools = new BulletKindPools<SpecialBulletFactory>(bulletIds, factories, runtime.Log, KindLabel);

    public static string NoFactoryError(BulletId id) => KindLabel + " " + id.name + " did not have corresponding factory";

    /// <summary>None, with an error line, for a none id or a kind without a pool.</summary>
    public SpecialBullet? Spawn(BulletId? id) => _pools.Find(id)?.Create();
}
