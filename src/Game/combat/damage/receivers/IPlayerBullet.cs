using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// What the damage manager needs of the hero's pooled bullet beyond <see cref="IBullet"/>: its counts,
/// whether it pierces, its impact effects and its return to the pool.
/// </summary>
public interface IPlayerBullet : IBullet
{
    SceneObject SceneObject { get; }

    Vector3 Position { get; }

    int ChainShotCount { get; }

    bool CanPierce { get; }

    int WallBounceCount { get; }

    int MaxWallBounceCount { get; }

    void HandleHitEnemyFx(bool willBeDisposed);

    void HandleHitLevelFx(bool willBeDisposed);

    void Dispose();
}
