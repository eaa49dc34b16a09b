using System.Numerics;

namespace _Wickerby.Scripts.Core.Player;

public sealed partial class PlayerMovementController
{
    /// <summary>One push: full strength <see cref="velocity"/>, strength left <see cref="t"/> (from 1), lost at <see cref="decaySpeed"/> per second.</summary>
    public sealed class Knockback
    {
        public Vector3 velocity;
        public float t = 1f;
        public float decaySpeed;
        public KnockbackType knockbackType;
    }
}
