namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks;

/// <summary>Where a probe looks: the agent's facing, the task's <c>movementDirection</c>, or its 2D <c>movementDirection2D</c>.</summary>
public enum LookDirection
{
    Facing = 0,
    Movement = 1,
    Movement2D = 2,
}
