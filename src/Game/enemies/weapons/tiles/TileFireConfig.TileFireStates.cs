using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

public sealed partial class TileFireConfig
{
    /// <summary>One cell of an attack: its grid cell, whether it has fired, its delay and whether its mask switched it off.</summary>
    public struct TileFireStates
    {
        public Vector3Int tilePos;
        public bool isDepleted;
        public float delay;
        public bool isMasked;

        public TileFireStates(Vector3Int tilePos, bool isDepleted, float delay, bool isMasked) =>
            (this.tilePos, this.isDepleted, this.delay, this.isMasked) = (tilePos, isDepleted, delay, isMasked);
    }
}
