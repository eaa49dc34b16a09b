namespace _Wickerby.Data.Id;

/// <summary>A kind of tile shockwave element.</summary>
public class TileShockwaveId : AbstractId
{
}
