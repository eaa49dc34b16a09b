using System.Numerics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A lunge: the monster knocks itself along a direction with a knockback that passes through monsters.</summary>
public sealed class SelfPropelConfig
{
    public DirectionProvider direction = new();
    public float speed;
    public MonsterActorFacade? _monster;

    public void Init(MonsterActorFacade monster)
    {
        _monster = monster;
        direction.Init(monster);
    }

    public void Fire()
    {
        var d = direction.GetDirection();
        _monster?.HandleKnockback(speed, new Vector3(d.X, d.Y, 0f), MonsterKnockbackType.IgnoreMonsters);
    }
}
