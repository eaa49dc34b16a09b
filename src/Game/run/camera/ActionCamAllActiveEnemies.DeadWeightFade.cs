namespace _Wickerby.Scripts.Core;

public sealed partial class ActionCamAllActiveEnemies
{
    /// <summary>A dead weight's fade: it starts at <see cref="StartsAt"/> (scaled seconds) and is done at a progress of 1.</summary>
    private record struct DeadWeightFade(double StartsAt)
    {
        public float Progress;
    }
}
