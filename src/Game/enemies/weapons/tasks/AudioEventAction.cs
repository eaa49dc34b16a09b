using _Wickerby.Scripts.Audio;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Fires the sound trigger the variable holds and succeeds at once, also when the trigger posts after a delay; none: failure.</summary>
public sealed class AudioEventAction : ActionTask
{
    public BlackboardParameter<AudioOneShotTrigger> target = new();

    protected override void OnExecute()
    {
        if (target.Value is not { } trigger)
        {
            EndAction(false);
            return;
        }

        trigger.FireTrigger();
        EndAction(true);
    }
}
