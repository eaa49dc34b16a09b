using System.Collections;
using Engine.Runtime.Routines;

namespace Game.EffectSystem;

/// <summary>
/// Plays a one-off clip on its event, taking the animation from the object's other effector and, unless
/// told not to, giving it back and restoring the clip that played before once the one-off ends. A second
/// trigger while the clip plays restarts it, and the clip from before the first trigger is still the one
/// restored.
/// </summary>
public sealed class CharacterVFXAnimation : CharacterVFXBase, IAnimationEffector
{
    public LegacyAnimation? anim;
    public AnimationClip? clipToPlay;
    public bool resumeNormalPlayAfter = true;
    public bool hasControlOfAnimator = true;

    private IAnimationEffector? otherEffector;
    private Routine? resetRoutine;
    private AnimationClip? originalClip;

    public override void OnCreate()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is IAnimationEffector effector && !ReferenceEquals(component, this))
            {
                otherEffector = effector;
                break;
            }
        }
    }

    public void Toggle(bool hasControl) => hasControlOfAnimator = hasControl;

    public override void OnTriggered()
    {
        if (!hasControlOfAnimator || anim is null)
            return;
        if (!resumeNormalPlayAfter)
        {
            PlayClip();
            return;
        }

        if (resetRoutine is { IsRunning: true })
        {
            anim.Stop();
            anim.clip = originalClip;
            resetRoutine.Stop();
        }
        else
        {
            originalClip = anim.clip;
        }

        resetRoutine = StartRoutine(PlayClipAndReset());
    }

    private void PlayClip()
    {
        otherEffector?.Toggle(false);
        if (clipToPlay is not null)
            anim!.Play(clipToPlay);
    }

    private IEnumerator PlayClipAndReset()
    {
        PlayClip();
        while (anim!.isPlaying)
            yield return null;
        otherEffector?.Toggle(true);
        if (originalClip is not null)
            anim.Play(originalClip);
        resetRoutine = null;
    }
}
