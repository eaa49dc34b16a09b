/*
 * Picks a target from the one source that targetType names, switches the limbs to aiming and hands
 * them the target, all in one step.
 */
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Character;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;

/// <summary>Aims the arms at <see cref="aimTarget"/>, or at the hero of <see cref="playerView"/>; without a target it fails.</summary>
public sealed class IkAimAtTarget : CharacterAction
{
    public TargetType targetType = TargetType.GameActor;
    public BlackboardParameter<IPlayerView> playerView = new();
    public BlackboardParameter<FightingGameActor> aimTarget = new();

    public enum TargetType
    {
        PlayerView = 0,
        GameActor = 1,
    }

    protected override void Act(LegacyCharacterView view)
    {
        // The other binding is not consulted, even when the chosen one is empty.
        var target = targetType == TargetType.PlayerView ? playerView.Value?.PlayerMovementController : aimTarget.Value;
        if (target is null)
        {
            EndAction(false);
            return;
        }

        // Reached only with a target, so a failed task leaves the limbs as they were.
        view.SetIkAimEnabled(true);
        view.SetTarget(target);
        EndAction(true);
    }
}
