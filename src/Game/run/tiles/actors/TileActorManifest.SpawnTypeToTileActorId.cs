using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Level;

public sealed partial class TileActorManifest
{
    /// <summary>One pair: the tile actor a spawn type gives.</summary>
    public sealed class SpawnTypeToTileActorId
    {
        public TileActorSpawnType spawnType = null!;
        public TileActorId tileActorId = null!;
    }
}
