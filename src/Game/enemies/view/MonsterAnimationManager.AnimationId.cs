using Engine.Animation;

namespace _Wickerby.Scripts.Core.Enemy;

public partial class MonsterAnimationManager
{
    /// <summary>The monsters' animation parameters, hashed once; their names are the animators' contract.</summary>
    public static class AnimationId
    {
        public const string MovementSpeedName = "movementSpeed";

        public static readonly int MovementSpeed = AnimatorParameters.StringToHash(MovementSpeedName);
    }
}
