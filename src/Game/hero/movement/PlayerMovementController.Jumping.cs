/*
 * Turns jump input into a separate vertical speed, activeJumpVelocity, and adds it to the body.
 * HandleWallJump and HandleJump set that speed on a press, and HandleJumpMechanics applies gravity
 * to it and passes it on. The wall jump has to be handled first, because its flag keeps the same
 * press from also starting a normal jump. OnLanded makes the ground jump available again.
 */
using System.Numerics;

namespace _Wickerby.Scripts.Core.Player;

public sealed partial class PlayerMovementController
{
    /// <summary>A wall jump's upward speed is the jump force times this.</summary>
    public const float WallJumpLift = 1.2f;

    /// <summary>A wall jump pushes away from the wall at the jump force times this, as a knockback.</summary>
    public const float WallJumpSide = 1.5f;

    public const float WallJumpKnockbackDecay = 3f;

    /// <summary>Down this frame: the touch jump button's first frame, or the key button going down.</summary>
    public bool IsJumpInputDown() => (_playerView?.uiInput?.IsFirstFrameJumpInputIsDown() ?? false) || Input.GetButtonDown(JUMP);

    /// <summary>Held: the touch jump button pressed, or the key button held.</summary>
    public bool IsJumpInputSustained() => (_playerView?.uiInput?.IsJumpButtonPressed() ?? false) || Input.GetButton(JUMP);

    private void HandleWallJump()
    {
        if (!IsJumpInputDown() || MathF.Abs(horizontalInput) < WallJumpInputThreshold)
            return;
        if (IsGrounded)
        {
            _justDidWallJump = false;
            return;
        }

        float side;
        // A wall in front wins when both sides touch. With a jump force of 5 the hero rises at 6
        // and is pushed sideways by -7.5 from the front or 7.5 from the back.
        if (IsTouchingWallFront && _currentWallJumpCount < _maxWallJumpCount)
            side = -WallJumpSide;
        else if (IsTouchingWallBack && _currentWallJumpCount < _maxWallJumpCount)
            side = WallJumpSide;
        else
        {
            _justDidWallJump = false;
            return;
        }

        activeJumpVelocity.Y = jumpForce * WallJumpLift;
        AddKnockback(new Vector3(jumpForce * side, 0f, 0f), WallJumpKnockbackDecay, KnockbackType.WallJump);
        onWallJump?.Invoke(jumpForce * side);
        _justDidWallJump = true;
        _currentWallJumpCount++;
        lastWallJumpTime = Now;
        Runtime.Log.Info(WallJumpLogLine);
    }

    private void HandleJump()
    {
        if (_justDidWallJump || _playerRuleLevelOverride is { canJump: false } || !IsJumpInputDown())
            return;
        // A press shortly after leaving the ground still counts as a ground jump: with a grace
        // period of 0.1 and the last ground at 2.0, a press at 2.05 does and one at 2.15 does not.
        // The flag stops a second ground jump within that window.
        if (Now < lastGroundedTime + groundedGracePeriodDuration && !hasDoneGroundJump)
        {
            hasDoneGroundJump = true;
            LastGroundJumpTime = Now;
            PerformJump();
            _daoeManager?.HandleGroundJumpFx(targetPosition);
        }
        else if (currentInAirJumpCount < maxInAirJumpCount && _playerRuleLevelOverride is not { canJumpInAir: false })
        {
            // Counted before PerformJump, so onJumpStart reports the first air jump as 1.
            currentInAirJumpCount++;
            PerformJump();
            _daoeManager?.HandleInAirJumpFx(targetPosition);
        }
    }

    private void PerformJump()
    {
        hasTopCollidedWhileAirborne = false;
        // Replaces the old speed, so a jump made while falling gets its full force.
        activeJumpVelocity = new Vector2(0f, jumpForce);
        onJumpStart?.Invoke(currentInAirJumpCount);
    }

    private void OnLanded()
    {
        hasTopCollidedWhileAirborne = false;
        hasDoneGroundJump = false;
        _daoeManager?.HandleLandedFx(targetPosition);
        onLanded?.Invoke();
    }

    private void HandleJumpMechanics()
    {
        var vy = activeJumpVelocity.Y;
        var g = World.Gravity.Y;
        var s = rb2d.GravityScale;
        var dt = Time.DeltaTime;
        // Letting go while rising applies lowJumpMultiplier: with gravity -10, scale 1, a step of
        // 0.02 and a multiplier of 2, a speed of 5 drops to 4.6 instead of 4.8.
        if (vy > 0f && !IsJumpInputSustained() && !hasTopCollidedWhileAirborne)
        {
            vy += s * lowJumpMultiplier * dt * g;
        }
        else if (vy <= 0f)
        {
            if (!IsGrounded)
                vy += s * fallMultiplier * dt * g;
            else if (vy < 0f)
                vy = 0f;
        }
        else if (!IsGrounded)
        {
            // A bumped head cancels the rise, so the fall starts in this step.
            if (hasTopCollidedWhileAirborne)
                vy = 0f;
            vy += s * dt * g;
        }

        activeJumpVelocity.Y = vy;
        // Adds the whole jump speed, not its change, so the body's velocity has to be set afresh
        // before each call or the speed would pile up.
        rb2d.Velocity += new Vector2(activeJumpVelocity.X, vy);
    }
}
