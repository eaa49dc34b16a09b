namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>Where the flight components step: before the bullet moves by the velocity they set.</summary>
public static class MonsterBulletFlightOrder
{
    public const int Steer = -10;
}
