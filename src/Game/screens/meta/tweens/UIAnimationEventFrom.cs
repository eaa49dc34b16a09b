/*
 * Plays an animation on this object in answer to another object's visibility events. OnCreate
 * subscribes to both the begin and the end event and OnDestroy removes both; the handlers compare
 * eventType, so a change to it counts from the next event on. The flag the event carries selects
 * the activate or deactivate clip.
 */
using Brindlecove.UI;
using Engine.Runtime;
using Game.EffectSystem;

namespace Game.UI;

/// <summary>Plays a clip on its own object when a chosen screen object begins or ends a visibility change.</summary>
public sealed class UIAnimationEventFrom : Component
{
    public enum EEventType : byte
    {
        OnBegin = 0,
        OnEnded = 1,
    }

    public EEventType eventType;
    public UIObject? fromTarget;
    public AnimationClip? clipActivate;
    public AnimationClip? clipDeactivate;

    private LegacyAnimation? myAnimation;

    public override void OnCreate()
    {
        // With no target at creation nothing is subscribed, and assigning one later does not make
        // up for it.
        if (fromTarget is null)
            return;
        myAnimation = GetComponent<LegacyAnimation>();
        fromTarget.onVisibilityChangeBegan += OnVisibilityChangeBegan;
        fromTarget.onVisiblityChangeEnded += OnVisiblityChangeEnded;
    }

    public override void OnDestroy()
    {
        if (fromTarget is null)
            return;
        fromTarget.onVisibilityChangeBegan -= OnVisibilityChangeBegan;
        fromTarget.onVisiblityChangeEnded -= OnVisiblityChangeEnded;
    }

    public void OnVisibilityChangeBegan(bool visible)
    {
        if (eventType == EEventType.OnBegin)
            PlayAnimation(visible);
    }

    public void OnVisiblityChangeEnded(bool visible)
    {
        if (eventType == EEventType.OnEnded)
            PlayAnimation(visible);
    }

    public void PlayAnimation(bool visible)
    {
        // Looked up again if creation found none. A missing component or clip means nothing is
        // played.
        myAnimation ??= GetComponent<LegacyAnimation>();
        var clip = visible ? clipActivate : clipDeactivate;
        if (myAnimation is not null && clip is not null)
            myAnimation.Play(clip);
    }
}
