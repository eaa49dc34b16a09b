namespace _Wickerby.Data.Id;

/// <summary>The kind of tile actor a tile asks for.</summary>
public class TileActorSpawnType : AbstractId
{
}
