namespace _Wickerby.Data.Id;

/// <summary>A kind of destructible tile actor.</summary>
public class TileActorId : AbstractId
{
}
