namespace _Wickerby.Scripts.Core.Player;

/// <summary>The weapon's side of the controller: what the hero's tree calls for charging, firing and reloading.</summary>
public sealed partial class PlayerMovementController
{
    public WeaponProp? weaponProp;

    private float _fireRateReloadBonus = 1f;
    private float _allowedToFireTime = float.NegativeInfinity;

    public float FireRateReloadBonus => _fireRateReloadBonus;

    /// <summary>The charge this frame adds: fire rate × reload bonus × frame time.</summary>
    public float GetFireRateChargeTick() => _fireRate * _fireRateReloadBonus * Time.DeltaTime;

    public void FireWeapon()
    {
        weaponProp?.Fire();
        onWeaponFired?.Invoke();
    }

    public void OnStartReloadWeapon() => onStartReloadWeapon?.Invoke(GetReloadDuration());

    /// <summary>The clip ran dry: its perks' bursts at the hero, the HUD counter hidden while the circle fills.</summary>
    public void OnStartReload()
    {
        _daoeManager?.HandleOutOfBulletsFx(targetPosition);
        RollForReloadBonuses();
        _playerView?.uiAmmo?.OnStartReload();
        _playerView?.uiRadialProgress?.InitReload(GetReloadDuration());
        weaponProp?.OnStartReload();
    }

    public void OnFinishReload()
    {
        _daoeManager?.HandleReloadFx(targetPosition);
        _playerView?.uiAmmo?.OnReloadComplete();
        _playerView?.uiRadialProgress?.OnReloadFinished();
        weaponProp?.OnFinishReload();
        onFinishReloadWeapon?.Invoke();
    }

    public bool RollForInstantReload() => _perkManager is { } perks && Runtime.Random.Value < perks.CalculateInstantReloadChance();

    /// <summary>Bursts and bonuses as a normal reload, but no HUD circle, no gun and no events.</summary>
    public void OnStartInstantReload()
    {
        _daoeManager?.HandleOutOfBulletsFx(targetPosition);
        RollForReloadBonuses();
    }

    public void OnFinishInstantReload()
    {
        _daoeManager?.HandleReloadFx(targetPosition);
        _playerView?.uiAmmo?.OnReloadComplete();
        _playerView?.uiRadialProgress?.OnReloadFinished();
    }

    /// <summary>The clip, or the reload's clip-size bonus (whole clips) times it when its chance comes up; may exceed the clip.</summary>
    public int GetNumberOfBulletsToPutInMagazineOnReload()
    {
        if (_perkManager is { } perks && perks.CalculateReloadClipSizeBonusChance() > Runtime.Random.Value)
            return perks.CalculateReloadClipSizeBonus() * _clipSize;
        return _clipSize;
    }

    /// <summary>
    /// Refills by recalculating the perk bonuses; allowing also starts the clock, gives the controls and
    /// starts the power shield's cycle; forbidding takes the controls.
    /// </summary>
    public void SetAllowedToFire(bool allowed)
    {
        RecalculatePerkBonuses();
        if (allowed)
        {
            _allowedToFireTime = Now;
            Activate();
            powerShield?.ActivatePowerShieldCycle();
        }
        else
        {
            Deactivate();
        }

        _blackboardWrapper.SetAllowedToFire(allowed);
    }

    public bool HasBeenAllowedToFireForSeconds(float seconds) => Enabled && Now - _allowedToFireTime > seconds;

    private void RollForReloadBonuses()
    {
        _fireRateReloadBonus = _perkManager is { } perks && perks.CalculateFireRateReloadBonusChance() > Runtime.Random.Value
            ? perks.CalculateFireRateReloadBonus()
            : 1f;
    }
}
