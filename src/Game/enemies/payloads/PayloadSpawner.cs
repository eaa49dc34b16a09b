using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// Takes a payload of a kind from that kind's pool: the n-th id belongs to the n-th factory. The caller
/// places what it gets; a none id or a kind without a pool is logged and gives none.
/// </summary>
public sealed class PayloadSpawner : Weapon.IMonsterPayloadSpawner
{
    public const string NullIdError = "Payload id was null!";

    private readonly List<PayloadId> _payloadIds;
    private readonly List<BasePayloadFactory> _factories;
    private readonly Engine.Diagnostics.Log _log;

    public PayloadSpawner(List<PayloadId> payloadIds, List<BasePayloadFactory> factories, Engine.Runtime.Runtime runtime)
    {
        _payloadIds = payloadIds;
        _factories = factories;
        _log = runtime.Log;
    }

    public static string NoFactoryError(PayloadId id) => "PayloadId " + id.name + " did not have corresponding factory";

    public BaseMonsterPayload? Spawn(PayloadId? id)
    {
        if (id is null)
        {
            _log.Error(NullIdError);
            return null;
        }

        var count = Math.Min(_payloadIds.Count, _factories.Count);
        for (var i = 0; i < count; i++)
        {
            if (_payloadIds[i] == id)
                return _factories[i].Create();
        }

        _log.Error(NoFactoryError(id));
        return null;
    }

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
