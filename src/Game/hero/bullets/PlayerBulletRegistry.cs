using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's bullets in flight this run, in firing order: a bullet joins when spawned and leaves when despawned.</summary>
public sealed class PlayerBulletRegistry : Registry<Bullet>
{
}
