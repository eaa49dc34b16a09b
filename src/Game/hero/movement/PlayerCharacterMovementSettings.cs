using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A hero's movement tuning (content/hero-movement), in world units and seconds on the 3-unit cell:
/// speeds in units per second, the grace period in seconds, the multipliers on the hero's own gravity,
/// the jump's starting speed, and the gravity scale on the physics world's gravity.
/// </summary>
public sealed class PlayerCharacterMovementSettings : ContentAsset
{
    public float groundedHorizontalMovementSpeed = 5f;
    public float inAirHorizontalMovementSpeed = 10f;
    public float groundedGracePeriodDuration = 0.1f;
    public float fallMultiplier = 1f;
    public float lowJumpMultiplier = 1f;
    public float jumpForce = 5f;
    public float gravityScale = 1f;
}
