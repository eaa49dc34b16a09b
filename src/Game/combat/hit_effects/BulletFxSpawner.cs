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
    public const string NullIdError = BulletKindPools<MonoEffect.Factory>.NullIdError;

    private readonly BulletKindPools<MonoEffect.Factory> _pools;

    public BulletFxSpawner(List<BulletId> bulletIds, List<MonoEffect.Factory> factories, Log log) =>
        _pools = new BulletKindPools<MonoEffect.Factory>(bulletIds, factories, log, "BulletId");

    public MonoEffect? Spawn(BulletId? id) => _pools.Find(id)?.Create();
}
