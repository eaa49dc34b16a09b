namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The blackboard keys a monster writes itself, with the type it writes them as. A graph that declares or
/// binds one of them must use that type (or one it converts to); the content checks refuse it otherwise.
/// </summary>
public static class MonsterBlackboardKeys
{
    public const string PlayerView = "playerView";
    public const string WasHit = "wasHit";
    public const string CanFire = "canFire";
    public const string MovementDirection = "movementDirection";
    public const string MyAttackCooldownTime = "myAttackCooldownTime";
    public const string SquadCooldownTime = "squadCooldownTime";

    public static IReadOnlyList<(string Name, Type Type)> Written { get; } =
    [
        (PlayerView, typeof(IPlayerView)),
        (WasHit, typeof(bool)),
        (CanFire, typeof(bool)),
        (MovementDirection, typeof(float)),
        (MyAttackCooldownTime, typeof(float)),
        (SquadCooldownTime, typeof(float)),
    ];
}
