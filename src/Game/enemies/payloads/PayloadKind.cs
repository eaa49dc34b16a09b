namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>What a payload template builds.</summary>
public enum PayloadKind
{
    /// <summary>Particles only: gone when they stop.</summary>
    Particles = 0,

    /// <summary>Hurts what it overlaps and sees in its first physics step; gone when its particles stop.</summary>
    Splash = 1,

    /// <summary>A timed volley of monster bullets.</summary>
    Launcher = 2,

    /// <summary>Releases monsters over time and holds the room open.</summary>
    Summon = 3,
}
