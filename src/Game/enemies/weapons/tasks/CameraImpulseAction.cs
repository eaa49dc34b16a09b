using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Shakes the camera with the owner's impulse source and its own settings; no source: failure.</summary>
public sealed class CameraImpulseAction : ActionTask<ICameraImpulseSource>
{
    protected override void OnExecute()
    {
        if (AgentOrNull is not { } source)
        {
            EndAction(false);
            return;
        }

        source.GenerateImpulse();
        EndAction(true);
    }
}
