using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Level;

public sealed partial class HelperManifest
{
    /// <summary>One entry: the helper a spawn type gives and the activity that helper starts.</summary>
    public sealed class SpawnTypeToHelperId
    {
        public HelperSpawnType spawnType = null!;
        public HelperId helperId = null!;
        public HelperActivityId activityId = null!;
    }
}
