using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// Takes a payload of a kind from that kind's pool: the n-th id belongs to the n-th factory. The caller
/// places what it gets; a none id or a kind without a pool is logged and gives none.
/// </summary>
public sealed class PayloadSpawner : Weapon.IMonsterPayloadSpawner
{
    public const string NullIdError = "Payload id was null!";

    private const string KindLabel = "PayloadId";

    private readonly KindPools<PayloadId, BasePayloadFactory> _pools;

    public PayloadSpawner(List<PayloadId> payloadIds, List<BasePayloadFactory> factories, Engine.Runtime.Runtime runtime) =>
        _pools = new KindPools<PayloadId, BasePayloadFactory>(payloadIds, factories, runtime.Log, NullIdError, KindLabel);

    public static string NoFactoryError(PayloadId id) => KindLabel + " " + id.name + " did not have corresponding factory";

    public BaseMonsterPayload? Spawn(PayloadId? id) => _pools.Find(id)?.Create();

    /// <summary>A payload of the id placed at the point, or none.</summary>
    public BaseMonsterPayload? SpawnAt(PayloadId? id, System.Numerics.Vector3 position)
    {
        var payload = Spawn(id);
        if (payload is not null)
            payload.Transform.Position = position;
        return payload;
    }

    void Weapon.IMonsterPayloadSpawner.SpawnAt(PayloadId? id, System.Numerics.Vector3 position) => SpawnAt(id, position);
}
