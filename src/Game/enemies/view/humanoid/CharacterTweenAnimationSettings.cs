/*
 * Holds the tween timings AnimationController reads through its view, and checks them as content.
 */
using Engine.Content;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Character;

/// <summary>The squash-and-stretch and snap-back timings of a humanoid rig (content/character-tween-settings).</summary>
public sealed class CharacterTweenAnimationSettings : ContentAsset, IContentValidator
{
    public float squishJumpDuration = 0.4f;
    public float squashLandDuration = 0.2f;
    public Ease squishSquashEasing = Ease.InQuart;
    public float snapBackToRotationDuration = 0.25f;
    public Ease snapBackToRotationEase = Ease.InOutQuad;

    public void Validate(ContentValidation validation)
    {
        // Negating the >= tests also rejects NaN, which a plain "below 0" check would let through;
        // a duration of 0 passes.
        if (!(squishJumpDuration >= 0f && squashLandDuration >= 0f && snapBackToRotationDuration >= 0f))
            validation.Error(nameof(squishJumpDuration), "the durations must be 0 or above");
        // Catches numeric values outside the enum, which C# allows an Ease field to hold.
        if (!Enum.IsDefined(squishSquashEasing) || !Enum.IsDefined(snapBackToRotationEase))
            validation.Error(nameof(squishSquashEasing), "is not an easing the game knows");
    }
}
