using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>The run's touch controls: the movement stick and the jump button, read by the hero controller.</summary>
public sealed class UIInput : Component
{
    public UIButtonMovement movement = null!;
    public UIButtonJoystick jumpButton = null!;

    public bool IsCrouching() => movement.IsCrouch();

    public bool IsJumpButtonPressed() => jumpButton.IsPressed();

    public bool IsFirstFrameJumpInputIsDown() => jumpButton.isFirstFrameDown;

    public sbyte GetMovementAxis() => movement.GetHorizontalAxisAsSByte();

    /// <summary>Movement is reset when it is not held, the jump button when it is (kept as the game has it).</summary>
    public void ResetJoysticks()
    {
        if (!movement.IsPressed())
            movement.ResetPosition(true);
        if (jumpButton.IsPressed())
            jumpButton.ResetPosition(true);
    }

    public void SetPlayerRuleOverrideFromLevel(PlayerRuleOverride ruleOverride)
    {
        if (!ruleOverride.canJump)
            jumpButton.SceneObject.SetActive(false);
    }

    public void ClearPlayerRuleOverrideFromLevel() => jumpButton.SceneObject.SetActive(true);

    public void CallToActionOnMovement() => movement.ActivateCallToAction();

    public void ClearCallToActionOnMovement() => movement.DeactivateCallToAction();

    public void CallToActionOnJump() => jumpButton.ActivateCallToAction();

    public void ClearCallToActionOnJump() => jumpButton.DeactivateCallToAction();
}
