using System.Numerics;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>A knockback waiting to be turned into velocity; the knockback physics reads the queue.</summary>
public readonly record struct MonsterKnockback(float Power, Vector3 Direction, MonsterKnockbackType Type);
