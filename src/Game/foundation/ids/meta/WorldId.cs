namespace _Wickerby.Data.Id;

/// <summary>A world of rooms; its short id keys the stored tombstone places.</summary>
public class WorldId : AbstractId
{
}
