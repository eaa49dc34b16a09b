/*
 * Selects which of the three configs fires a pattern's cells.
 */
namespace _Wickerby.Scripts.Core.Enemy.Weapon;

public sealed partial class TileFireConfig
{
    public enum FireMode
    {
        Bullet = 0,
        Summon = 1,
        Payload = 2,
    }
}
