using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>
/// How many summons of one weapon may live at once, and the cooldown of a freed slot. The cooldown starts only
/// when a full set loses a member; the host's death forgets every summon (they no longer count, alive or not).
/// The count never drops below 0.
/// </summary>
public sealed partial class SummonLimitsForMonster
{
    public int maxActiveSummons = 4;
    public SummonCooldownMode summonCooldownMode;
    public float cooldownDuration = 6f;
    public int _currentActiveSummons;
    public float _slotBecameAvailableTime = float.NegativeInfinity;

    private GameTime? _time;

    public int CurrentActiveSummons => _currentActiveSummons;

    public void Init(GameTime time) => _time = time;

    public bool HasReachedSummonLimit() => _currentActiveSummons >= maxActiveSummons;

    public bool HasMoreSpawns() => !HasReachedSummonLimit();

    public bool IsWaitingForCooldown() =>
        summonCooldownMode == SummonCooldownMode.FromWhenSummonSlotBecameAvailable && Now < _slotBecameAvailableTime + cooldownDuration;

    public bool CanFire() => !HasReachedSummonLimit() && !IsWaitingForCooldown();

    public void OnMonsterSummoned() => _currentActiveSummons++;

    public void OnSummonedMonsterKilled()
    {
        int before = _currentActiveSummons;
        if (_currentActiveSummons > 0)
            _currentActiveSummons--;
        if (before >= maxActiveSummons && _currentActiveSummons < maxActiveSummons)
            _slotBecameAvailableTime = Now;
    }

    public void OnHostMonsterKilled() => _currentActiveSummons = 0;

    private float Now => _time?.Time ?? 0f;
}
