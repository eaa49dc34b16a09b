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

    private readonly HelperManifest _helperManifest;
    private readonly List<HelperId> _helperIds;
    private readonly List<HelperFactory> _factories;
    private readonly Log _log;

    public HelperSpawner(HelperManifest helperManifest, List<HelperId> helperIds, List<HelperFactory> factories, Log log)
    {
        _helperManifest = helperManifest;
        _helperIds = helperIds;
        _factories = factories;
        _log = log;
    }

    public static string NoFactoryError(HelperId id) => "HelperId id " + id.name + " did not have corresponding factory";

    public HelperActor? Spawn(HelperSpawnType? spawnType)
    {
        var id = _helperManifest.GetHelperIdBySpawnType(spawnType);
        if (id is null)
        {
            _log.Error(NullIdError);
            return null;
        }

        var index = _helperIds.IndexOf(id);
        if (index < 0 || index >= _factories.Count)
        {
            _log.Error(NoFactoryError(id));
            return null;
        }

        return _factories[index].Create();
    }

    IRoomHelper? IHelperSpawner.Spawn(HelperSpawnType? spawnType) => Spawn(spawnType);
}
