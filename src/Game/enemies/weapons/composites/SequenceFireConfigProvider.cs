namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// Weapons one after another: the next starts in the frame the previous one is done and gets its first
/// update in the frame after. It may start when every weapon may.
/// </summary>
public sealed class SequenceFireConfigProvider : BaseFireConfigProvider
{
    public BaseFireConfigProvider[] fireConfigs = [];
    public int _currentIndex;

    public override IReadOnlyList<BaseFireConfigProvider> Parts => fireConfigs;

    public override void StartFire()
    {
        _currentIndex = 0;
        if (fireConfigs.Length > 0)
            fireConfigs[0].StartFire();
    }

    public override void UpdateFire()
    {
        if (IsDoneFiring())
            return;
        var current = fireConfigs[_currentIndex];
        current.UpdateFire();
        if (!current.IsDoneFiring())
            return;
        _currentIndex++;
        if (_currentIndex < fireConfigs.Length)
            fireConfigs[_currentIndex].StartFire();
    }

    public override bool IsDoneFiring() => _currentIndex >= fireConfigs.Length;

    public override bool CanFire()
    {
        foreach (var weapon in fireConfigs)
        {
            if (!weapon.CanFire())
                return false;
        }

        return true;
    }
}
