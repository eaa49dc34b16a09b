using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Pools paired with bullet kinds by position, as the container binds them (see <see cref="KindPools{TId, TFactory}"/>).</summary>
public sealed class BulletKindPools<TFactory> : KindPools<BulletId, TFactory>
    where TFactory : class
{
    public const string NullIdError = "Bullet id was null!";

    /// <param name="kindLabel">How the missing-pool error names the kind, before the id's name.</param>
    public BulletKindPools(List<BulletId> bulletIds, List<TFactory> factories, Log log, string kindLabel)
        : base(bulletIds, factories, log, NullIdError, kindLabel)
    {
    }
}
