using _Wickerby.Scripts.Core.Enemy;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's developer commands. It stays in the run's composition (the hero takes it); only the developer
/// buttons call it, so nothing in play changes through it.
/// </summary>
public sealed class CheatManager
{
    private readonly DamageManager _damageManager;
    private readonly MonsterRegistry _monsterRegistry;

    public CheatManager(DamageManager damageManager, MonsterRegistry monsterRegistry)
    {
        _damageManager = damageManager;
        _monsterRegistry = monsterRegistry;
    }

    /// <summary>
    /// Kills the monsters alive now. Each death leaves the registry and may add the monsters it spawns, so the
    /// kills walk a copy taken first: what appears meanwhile stays alive.
    /// </summary>
    public void KillAllActiveMonsters()
    {
        var alive = new List<FightingGameActor>(_monsterRegistry.Items);
        foreach (var monster in alive)
            _damageManager.InstaKill(monster);
    }

    public void SetTimeScale(float f) => Engine.Runtime.Runtime.Current.Time.TimeScale = f;
}
