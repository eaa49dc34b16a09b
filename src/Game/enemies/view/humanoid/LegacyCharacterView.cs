using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Animation;
using Engine.Runtime;
using AnimationController = Player.AnimationController;

namespace _Wickerby.Scripts.Core.Character;

/// <summary>
/// The hub of a humanoid rig. Its facing is the sign of the flip transform's x scale (+1 for 0): looking
/// the other way negates that scale and keeps its size. Its arms aim through their aiming limbs, whose
/// target is set for all of them at once; the resting limbs hold the arms while they do not aim.
/// </summary>
public sealed partial class LegacyCharacterView : Component
{
    public Transform characterTransform = null!;
    public Transform flipViewDirectionTransform = null!;
    public AnimationController? animationController;
    public Animator? animator;
    public CharacterTweenAnimationSettings? _characterTweenAnimationSettings;
    public Transform? gun;
    public IKAim ikAim = new();
    public FlashHitEffectController? flashHitEffectController;
    public CharacterAudio? characterAudio;

    public AnimationController? AnimationController => animationController;

    public Animator? Animator => animator;

    public CharacterTweenAnimationSettings? CharacterTweenAnimationSettings => _characterTweenAnimationSettings;

    public Transform? Gun => gun;

    public FlashHitEffectController? FlashHitEffectController => flashHitEffectController;

    public CharacterAudio? CharacterAudio => characterAudio;

    public void FacePosition(Vector3 p)
    {
        if (p.X > flipViewDirectionTransform.Position.X)
            LookRight();
        else
            LookLeft();
    }

    public void LookRight()
    {
        var s = flipViewDirectionTransform.LocalScale;
        if (s.X < 0f)
            flipViewDirectionTransform.LocalScale = s with { X = -s.X };
    }

    public void LookLeft()
    {
        var s = flipViewDirectionTransform.LocalScale;
        if (s.X > 0f)
            flipViewDirectionTransform.LocalScale = s with { X = -s.X };
    }

    public void FaceDirection(float d)
    {
        if (d < 0f)
            LookLeft();
        else
            LookRight();
    }

    public float GetFacingModifier() => flipViewDirectionTransform.LocalScale.X < 0f ? -1f : 1f;

    public bool IsFacingRight() => GetFacingModifier() > 0f;

    public bool IsIkAimEnabled() => ikAim._activeAimingLimbs.Length > 0 && ikAim._activeAimingLimbs[0].Enabled;

    public void SetIkAimEnabled(bool enabled)
    {
        foreach (var limb in ikAim._restingLimbs)
            limb.Enabled = !enabled;
        foreach (var limb in ikAim._activeAimingLimbs)
            limb.Enabled = enabled;
    }

    /// <summary>Every aiming limb takes the target and reaches for it at once.</summary>
    public void SetTarget(FightingGameActor? target)
    {
        foreach (var limb in ikAim._activeAimingLimbs)
        {
            limb.currentTarget = target;
            if (target is not null && limb.solverTarget is { } handle)
                handle.Position = target.targetPosition;
        }
    }

    public FightingGameActor? GetCurrentTarget() => ikAim._activeAimingLimbs.Length > 0 ? ikAim._activeAimingLimbs[0].currentTarget : null;

    public bool HasLiveTarget() => GetCurrentTarget() is { } target && target.GetHitPoints() > 0f;
}
