using System.Numerics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A fire mode that launches what it makes: straight down at 30 unless authored otherwise.</summary>
public class TileFireWithVelocity<T> : TileFireModeConfig<T>
    where T : class
{
    public Vector2 worldDiretion = new(0f, -1f);
    public float speed = 30f;

    public Vector2 Direction => worldDiretion;

    public float Speed => speed;
}
