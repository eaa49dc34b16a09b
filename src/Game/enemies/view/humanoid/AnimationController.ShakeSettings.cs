using System.Numerics;

namespace Player;

public sealed partial class AnimationController
{
    /// <summary>A rig shake: seconds, strength per axis, moves per second and randomness in degrees.</summary>
    public sealed class ShakeSettings
    {
        public float duration = 1f;
        public Vector3 shake = new(1f, 1f, 0f);
        public int vibrato = 10;
        public float randomness = 90f;
    }
}
