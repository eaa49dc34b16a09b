using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// An aiming limb: after every update of the frame it points its solver's target (the handle its limb
/// reaches for) at the current target's target point; with no target it leaves the handle where it is.
/// The view that owns it sets the target (humanoid enemies aim their arms with it).
/// </summary>
public sealed class AimController : Component
{
    public FightingGameActor? currentTarget;

    /// <summary>The handle the limb reaches for.</summary>
    public Transform? solverTarget;

    private TargetManager? _targetManager;

    public TargetManager? TargetManager => _targetManager;

    /// <summary>A monster's arms in a room without the hero's targeting do without it.</summary>
    public void Construct([Engine.Injection.InjectOptional] TargetManager? targetManager) => _targetManager = targetManager;

    public override void OnLateUpdate()
    {
        if (currentTarget is null || solverTarget is null)
            return;
        solverTarget.Position = currentTarget.targetPosition;
    }
}
