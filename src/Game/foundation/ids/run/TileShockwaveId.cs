namespace _Wickerby.Data.Id;

/// <summary>A kind of tile shockwave.</summary>
public class TileShockwaveId : AbstractId
{
}
