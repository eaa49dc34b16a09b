/*
 * Tells OnLateUpdate what to face again each frame, if anything.
 */
namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class GruntAnimationManager
{
    public enum AimMode
    {
        None = 0,
        Player = 1,
        Position = 2,
    }
}
