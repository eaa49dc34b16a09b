namespace _Wickerby.Scripts.Core.Player;

/// <summary>The physics layers everything that collides lives on, their one-bit masks and the masks built from them.</summary>
public static class LayerConstants
{
    public const int Default = 0;
    public const int Level = 8;
    public const int Enemies = 9;
    public const int EnemyBullets = 10;
    public const int Player = 11;
    public const int PlayerBullets = 12;
    public const int LevelLoot = 13;
    public const int LevelOneWayPlatforms = 14;
    public const int LevelExitDoor = 15;
    public const int LevelActor = 16;
    public const int LevelActorIgnoreOneWayPlatforms = 17;
    public const int LevelDestructiblePlatforms = 18;
    public const int KnockedbackEnemies = 19;

    /// <summary>Triggers only the hero meets (room captions).</summary>
    public const int PlayerTriggers = 20;

    public const int LevelMask = 1 << Level;
    public const int EnemiesMask = 1 << Enemies;
    public const int EnemyBulletsMask = 1 << EnemyBullets;
    public const int PlayerMask = 1 << Player;
    public const int PlayerBulletsMask = 1 << PlayerBullets;
    public const int LevelLootMask = 1 << LevelLoot;
    public const int LevelOneWayPlatformsMask = 1 << LevelOneWayPlatforms;
    public const int LevelExitDoorMask = 1 << LevelExitDoor;
    public const int LevelActorMask = 1 << LevelActor;
    public const int LevelActorIgnoreOneWayPlatformsMask = 1 << LevelActorIgnoreOneWayPlatforms;
    public const int LevelDestructiblePlatformsMask = 1 << LevelDestructiblePlatforms;
    public const int KnockedbackEnemyMask = 1 << KnockedbackEnemies;
    public const int PlayerTriggersMask = 1 << PlayerTriggers;

    /// <summary>What a monster's sight is blocked by or sees: the level and the hero.</summary>
    public const int EnemyLineOfSightMask = LevelMask | PlayerMask;

    /// <summary>What the hero's sight is blocked by or sees: the level and every monster.</summary>
    public const int PlayerLineOfSightMask = LevelMask | EnemiesMask | KnockedbackEnemyMask;

    public const int GroundMask = LevelMask | LevelOneWayPlatformsMask | LevelDestructiblePlatformsMask;

    public const int SolidMask = LevelMask | LevelDestructiblePlatformsMask;

    public const int EnemySplashDamageLOSMask = LevelMask | PlayerMask | LevelDestructiblePlatformsMask;
}
