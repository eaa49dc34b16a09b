namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A pause inside a sequence: done once strictly more than <see cref="waitDuration"/> has passed (a wait of 0 after one frame).</summary>
public sealed class WaitFireConfigProvider : BaseFireConfigProvider
{
    public float waitDuration = 1f;
    public float _currentWaitTime;

    public override void StartFire() => _currentWaitTime = 0f;

    public override void UpdateFire() => _currentWaitTime += Time.DeltaTime;

    public override bool IsDoneFiring() => waitDuration < _currentWaitTime;

    public override bool CanFire() => true;
}
