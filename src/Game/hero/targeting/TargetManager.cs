using _Wickerby.Scripts.Core.Enemy;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's view of the run's monsters: the registry's live list, and targeting switched on and off as
/// the registry becomes non-empty and empty.
/// </summary>
public sealed class TargetManager : IDisposable
{
    private readonly PlayerView _playerView;
    private readonly MonsterRegistry _monsterRegistry;
    private FightingGameActor? _currentTarget;

    public TargetManager(PlayerView playerView, MonsterRegistry monsterRegistry)
    {
        _playerView = playerView;
        _monsterRegistry = monsterRegistry;
        _monsterRegistry.onBecameUnempty += ActivateTargeting;
        _monsterRegistry.onBecameEmpty += DisableTargeting;
    }

    public event Action? onTargetingActivated;

    public event Action? onTargetingDisabled;

    /// <summary>Not set by the run; kept for what reads it.</summary>
    public FightingGameActor? CurrentTarget
    {
        get => _currentTarget;
        set => _currentTarget = value;
    }

    /// <summary>The current target's target point; with none, the hero's own position (nothing aims then).</summary>
    public System.Numerics.Vector3 AimPosition => _currentTarget?.targetPosition ?? _playerView.Transform.Position;

    public bool HasActiveMonsters => _monsterRegistry.Count > 0;

    /// <summary>The registry's own list (live, not a copy).</summary>
    public IReadOnlyList<FightingGameActor> GetTargetableMonsters() => _monsterRegistry.Items;

    public void ActivateTargeting() => onTargetingActivated?.Invoke();

    public void DisableTargeting() => onTargetingDisabled?.Invoke();

    public void Dispose()
    {
        _monsterRegistry.onBecameUnempty -= ActivateTargeting;
        _monsterRegistry.onBecameEmpty -= DisableTargeting;
    }
}
