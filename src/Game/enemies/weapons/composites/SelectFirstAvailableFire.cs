/*
 * Hands a whole run to one weapon: StartFire keeps the first in array order whose CanFire is true,
 * and UpdateFire and IsDoneFiring follow that choice until the next start.
 */
namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Runs the first of its weapons that may start, chosen at the start; none that may: done at once.</summary>
public sealed class SelectFirstAvailableFire : BaseFireConfigProvider
{
    public BaseFireConfigProvider[] fireConfigs = [];
    public BaseFireConfigProvider? _selectedFireConfig;

    public override IReadOnlyList<BaseFireConfigProvider> Parts => fireConfigs;

    public override void StartFire()
    {
        // Cleared first, so a start that finds no ready weapon does not go on driving the previous
        // choice.
        _selectedFireConfig = null;
        foreach (var weapon in fireConfigs)
        {
            if (weapon.CanFire())
            {
                _selectedFireConfig = weapon;
                break;
            }
        }

        _selectedFireConfig?.StartFire();
    }

    public override void UpdateFire() => _selectedFireConfig?.UpdateFire();

    public override bool IsDoneFiring() => _selectedFireConfig?.IsDoneFiring() ?? true;

    public override bool CanFire()
    {
        foreach (var weapon in fireConfigs)
        {
            if (weapon.CanFire())
                return true;
        }

        return false;
    }
}
