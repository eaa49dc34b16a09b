namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks;

public sealed partial class CheckForBlockingWalls
{
    /// <summary>Which cell the body rows start from: the position's (raised a quarter unit) or the target point's.</summary>
    public enum OriginMode
    {
        Pivot = 0,
        Target = 1,
    }
}
