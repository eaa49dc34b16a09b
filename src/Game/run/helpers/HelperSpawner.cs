using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Gives the helper of a spawn type from the world's manifest, out of that helper's pool; the n-th id belongs
/// to the n-th factory, so of two templates of one helper the first wins. A type the manifest does not map,
/// or a helper without a pool, is logged and gives none.
/// </summary>
public sealed partial class HelperSpawner : IHelperSpawner
{
    public const string NullIdError = "Helper id was null!";

    private const string KindLabel = "HelperId id";

    private readonly HelperManifest _helperManifest;
    private readonly KindPools<HelperId, HelperFactory> _pools;

    public HelperSpawner(HelperManifest helperManifest, List<HelperId> helperIds, List<HelperFactory> factories, Log log)
    {
        _helperManifest = helperManifest;
        _pools = new KindPools<HelperId, HelperFactory>(helperIds, factories, log, NullIdError, KindLabel);
    }

    public static string NoFactoryError(HelperId id) => KindLabel + " " + id.name + " did not have corresponding factory";

    public HelperActor? Spawn(HelperSpawnType? spawnType) => _pools.Find(_helperManifest.GetHelperIdBySpawnType(spawnType))?.Create();

    IRoomHelper? IHelperSpawner.Spawn(HelperSpawnType? spawnType) => Spawn(spawnType);
}
