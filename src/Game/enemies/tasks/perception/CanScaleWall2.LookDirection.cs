namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

public sealed partial class CanScaleWall2
{
    /// <summary>This task's own copy of the look direction.</summary>
    public enum LookDirection
    {
        Facing = 0,
        Movement = 1,
    }
}
