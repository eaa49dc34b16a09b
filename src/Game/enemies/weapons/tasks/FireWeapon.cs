using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Starts the weapon the variable holds and advances it each tick until it is done; no weapon: failure.</summary>
public sealed class FireWeapon : ActionTask
{
    public BlackboardParameter<BaseFireConfigProvider> fireConfig = new();

    private BaseFireConfigProvider? running;

    protected override void OnExecute()
    {
        running = fireConfig.Value;
        if (running is null)
        {
            EndAction(false);
            return;
        }

        running.StartFire();
    }

    protected override void OnUpdate()
    {
        if (running is null)
            return;
        running.UpdateFire();
        if (running.IsDoneFiring())
            EndAction(true);
    }

    protected override void OnStop(bool interrupted) => running = null;
}
