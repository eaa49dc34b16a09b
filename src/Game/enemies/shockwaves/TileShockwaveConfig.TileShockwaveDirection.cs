namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

public sealed partial class TileShockwaveConfig
{
    /// <summary>World directions: forward always runs towards +x, whichever way the monster faces.</summary>
    public enum TileShockwaveDirection
    {
        Forward = 0,
        Back = 1,
        BothWays = 2,
    }
}
