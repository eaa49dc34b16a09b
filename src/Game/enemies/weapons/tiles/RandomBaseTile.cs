using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Each cell its own draw: masked when a uniform value falls below <see cref="maskChance"/>.</summary>
public sealed class RandomBaseTile : BaseTileMask
{
    public float maskChance = 0.5f;

    public override bool IsMasked(Vector3Int cell, GameRandom random) => random.Value < maskChance;
}
