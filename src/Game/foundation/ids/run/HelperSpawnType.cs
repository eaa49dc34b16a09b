namespace _Wickerby.Data.Id;

/// <summary>The kind of a room's helper spawn point.</summary>
public class HelperSpawnType : AbstractId
{
}
