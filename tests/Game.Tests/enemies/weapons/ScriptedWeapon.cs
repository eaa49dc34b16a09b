using _Wickerby.Scripts.Core.Enemy.Weapon;

namespace Game.Tests.enemies.weapons;

/// <summary>A weapon that is done after a set number of updates and writes each call to a log.</summary>
internal sealed class ScriptedWeapon : BaseFireConfigProvider
{
    public string label = "";
    public int updatesToFinish = 1;
    public bool canFire = true;
    public Action<string>? log;

    private int updates;

    public override void StartFire()
    {
        updates = 0;
        log?.Invoke(label + " start");
    }

    public override void UpdateFire()
    {
        updates++;
        log?.Invoke(label + " update");
    }

    public override bool IsDoneFiring() => updates >= updatesToFinish;

    public override bool CanFire() => canFire;
}
