using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>
/// One marker of the test overlay: its animator's int "State" shows the last event of its input; an animation
/// event at the end of the marker's animation hands it back to the overlay.
/// </summary>
public sealed class UITestVisualItem : Component
{
    public static readonly int ID_STATE = AnimatorParameters.StringToHash("State");

    public Animator? animator;
    public UITestVisual? visual;
    public UITestInputType? target;

    private readonly Action<string> animationEvent;

    public UITestVisualItem() => animationEvent = _ => OnAnimationEnd();

    public int Id => target?.Id ?? -1;

    public override void OnCreate()
    {
        animator = GetComponent<Animator>();
        if (animator is not null)
            animator.onAnimationEvent += animationEvent;
    }

    public override void OnDestroy()
    {
        if (animator is not null)
            animator.onAnimationEvent -= animationEvent;
    }

    public void SetEventType(ETestEvents eventType)
    {
        if (animator is { isInitialized: true })
            animator.SetInteger(ID_STATE, (int)eventType);
    }

    /// <summary>Binds the marker and places it over the input's control, in the overlay's rect.</summary>
    public void SetTarget(UITestVisual overlay, UITestInputType input)
    {
        visual = overlay;
        target = input;
        var own = RectTransform.GetOrAdd(SceneObject);
        var area = RectTransform.GetOrAdd(overlay.SceneObject);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(area, input.GetScreenPosition(), out var local))
        {
            own.anchorMin = own.anchorMax = area.pivot;
            own.anchoredPosition = local;
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, Transform.LocalPosition.Y, 0f);
        }

        SceneObject.SetActive(true);
    }

    /// <summary>The marker's animation ended: back to the overlay, unbound and hidden.</summary>
    public void OnAnimationEnd()
    {
        visual?.Return(this);
        visual = null;
        target = null;
        SceneObject.SetActive(false);
    }
}
