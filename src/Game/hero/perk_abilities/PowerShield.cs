using System.Collections;
using _Wickerby.Data.Id;
using Engine.Animation;
using Engine.Physics;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The shield perk's cycle: up for <see cref="shieldUpDuration"/>, the exit animation (<see cref="ExitDuration"/>),
/// then down for <see cref="shieldDownDuration"/>, again and again while the hero holds the perk. The hero
/// takes no damage while the shield's object is active, the exit animation included. The cycle starts
/// when the hero is allowed to fire (not at the perk's gain) and stops when the room's last monster falls.
/// </summary>
public sealed class PowerShield : Component
{
    /// <summary>Seconds of the shield's exit animation, still protecting.</summary>
    public const float ExitDuration = 0.4333f;

    public static readonly int ANIMATION_ID_EXIT = AnimatorParameters.StringToHash("exit");

    public PerkId? _powerShieldPerkId;
    public PlayerView _playerView = null!;
    public Animator powerShieldAnimator = null!;
    public Collider? shieldCollider;
    public float shieldUpDuration = 2f;
    public float shieldDownDuration = 10f;

    private bool _isPowerShieldAvailble;
    private Routine? _cycleRoutine;

    public bool IsPowerShieldAvailable => _isPowerShieldAvailble;

    public bool IsCycleRunning => _cycleRoutine is not null;

    /// <summary>Game time the running exit animation began; NaN while none runs.</summary>
    public float ExitStartTime { get; private set; } = float.NaN;

    public bool IsProtectedByPowerShield() => powerShieldAnimator.SceneObject.ActiveSelf;

    public void OnRefreshPerks() => _isPowerShieldAvailble = _playerView.PerkManager?.HasPerk(_powerShieldPerkId) ?? false;

    public void ActivatePowerShieldCycle()
    {
        if (!_isPowerShieldAvailble)
            return;
        DeactivatePlayerPowerCycle();
        _cycleRoutine = StartRoutine(CoPowerShieldCycle());
    }

    public void DeactivatePlayerPowerCycle()
    {
        if (_cycleRoutine is null)
            return;
        StopRoutine(_cycleRoutine);
        _cycleRoutine = null;
        ExitStartTime = float.NaN;
        powerShieldAnimator.SceneObject.SetActive(false);
    }

    // Hooks that the room flow does not call; kept for the hero's revive and knock-out once they ask.
    public void OnLevelStarted() => ActivatePowerShieldCycle();

    public void OnPlayerRevived() => ActivatePowerShieldCycle();

    public void OnPlayerKnockedDown() => DeactivatePlayerPowerCycle();

    public void OnLastMonsterInRoomDefeated() => DeactivatePlayerPowerCycle();

    // One routine for the whole loop, its waits counted in frames of scaled time, so a running cycle
    // allocates nothing; the two phases are the up time and the down time.
    private IEnumerator CoPowerShieldCycle()
    {
        while (_isPowerShieldAvailble)
        {
            // Up time.
            powerShieldAnimator.SceneObject.SetActive(true);
            for (double end = Time.TimeAsDouble + shieldUpDuration; Time.TimeAsDouble < end;)
                yield return null;

            // Down time: the exit animation (still protecting), then the shield is off.
            powerShieldAnimator.parameters.SetTrigger(ANIMATION_ID_EXIT);
            ExitStartTime = Time.Time;
            for (double end = Time.TimeAsDouble + ExitDuration; Time.TimeAsDouble < end;)
                yield return null;
            ExitStartTime = float.NaN;
            powerShieldAnimator.SceneObject.SetActive(false);
            for (double end = Time.TimeAsDouble + shieldDownDuration; Time.TimeAsDouble < end;)
                yield return null;
        }

        _cycleRoutine = null;
    }
}
