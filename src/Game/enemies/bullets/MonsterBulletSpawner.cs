using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>
/// Takes a monster bullet of a kind from that kind's pool: the n-th id belongs to the n-th factory. The caller
/// places it, sets its damage and its velocity.
/// </summary>
public sealed class MonsterBulletSpawner
{
    public const string NullIdError = BulletKindPools<MonsterBullet.MonsterBulletFactory>.NullIdError;

    private const string KindLabel = "BulletId";

    private readonly BulletKindPools<MonsterBullet.MonsterBulletFactory> _pools;

    public MonsterBulletSpawner(List<BulletId> monsterBulletIds, List<MonsterBullet.MonsterBulletFactory> factories, Engine.Runtime.Runtime runtime) =>
        _pools = new BulletKindPools<MonsterBullet.MonsterBulletFactory>(monsterBulletIds, factories, runtime.Log, KindLabel);

    public static string NoFactoryError(BulletId id) => KindLabel + " " + id.name + " did not have corresponding factory";

    /// <summary>None, with an error line, for a none id or a kind without a pool.</summary>
    public MonsterBullet? Spawn(BulletId? id) => _pools.Find(id)?.Create();
}
