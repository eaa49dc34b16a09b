using System.Numerics;

namespace _Wickerby.Scripts.Core;

/// <summary>What the damage manager needs of a monster's pooled bullet beyond <see cref="IBullet"/>.</summary>
public interface IMonsterBullet : IBullet
{
    Vector3 Position { get; }

    /// <summary>Walls bounced off so far; the damage manager raises it on each bounce it lets through.</summary>
    int WallBounceCount { get; set; }

    int MaxWallBounceCount { get; }

    void Dispose();
}
