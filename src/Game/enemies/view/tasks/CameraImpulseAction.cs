using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Shakes the camera with the owner's impulse source and its own settings; without one it fails.</summary>
public sealed class CameraImpulseAction : ActionTask<MonsterCameraImpulseSource>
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
