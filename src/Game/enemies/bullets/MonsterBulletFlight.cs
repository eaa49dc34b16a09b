namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>Which flight component a bullet template carries, if any.</summary>
public enum MonsterBulletFlight
{
    Straight = 0,
    Homing = 1,
    Rocket = 2,
    Wave = 3,
    Curving = 4,
}
