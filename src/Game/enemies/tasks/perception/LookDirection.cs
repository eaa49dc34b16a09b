namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Where a probe looks: the agent's facing (+1 or -1), or the task's <c>movementDirection</c> value.</summary>
public enum LookDirection
{
    Facing = 0,
    Movement = 1,
}
