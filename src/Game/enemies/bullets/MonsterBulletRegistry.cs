using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>The monsters' bullets in flight this run: a bullet joins when spawned and leaves when despawned.</summary>
public sealed class MonsterBulletRegistry : Registry<MonsterBullet>
{
}
