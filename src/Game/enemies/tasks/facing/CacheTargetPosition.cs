using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

/// <summary>Writes the target point of <see cref="target"/> into <see cref="cachedPosition"/>; fails without a target.</summary>
public sealed class CacheTargetPosition : ActionTask
{
    [Required]
    public BlackboardParameter<GameActor> target = new();
    [Required]
    public BlackboardParameter<Vector3> cachedPosition = new();

    protected override void OnExecute()
    {
        if (target.Value is not { } actor)
        {
            EndAction(false);
            return;
        }

        cachedPosition.Value = actor.targetPosition;
        EndAction(true);
    }
}
