/*
 * Forwards the visibility events of the UIObject found on the same scene object. OnCreate looks
 * that object up once and subscribes two handlers; each handler reads the bool it receives and
 * raises the matching event of a pair, "will become" when a change begins and "became" when it
 * ends. OnDestroy detaches both handlers through the same cached reference.
 */
using Brindlecove.UI;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Turns the visibility events of the screen object beside it into four events without arguments.</summary>
public sealed class UIObjectEventListener : Component
{
    public event Action? onWillBecomeVisible;
    public event Action? onWillBecomeInvisible;
    public event Action? onBecameVisible;
    public event Action? onBecameInvisible;

    private UIObject? _uiObject;

    public override void OnCreate()
    {
        _uiObject = GetComponent<UIObject>();
        // With no UIObject beside it the listener subscribes to nothing, and the null field makes
        // OnDestroy skip too.
        if (_uiObject is null)
            return;
        _uiObject.onVisibilityChangeBegan += UiObjectOnOnVisibilityChangeBegan;
        _uiObject.onVisiblityChangeEnded += UiObjectOnOnVisiblityChangeEnded;
    }

    public override void OnDestroy()
    {
        if (_uiObject is null)
            return;
        _uiObject.onVisibilityChangeBegan -= UiObjectOnOnVisibilityChangeBegan;
        _uiObject.onVisiblityChangeEnded -= UiObjectOnOnVisiblityChangeEnded;
    }

    public void UiObjectOnOnVisibilityChangeBegan(bool visible)
    {
        if (visible)
            onWillBecomeVisible?.Invoke();
        else
            onWillBecomeInvisible?.Invoke();
    }

    public void UiObjectOnOnVisiblityChangeEnded(bool visible)
    {
        if (visible)
            onBecameVisible?.Invoke();
        else
            onBecameInvisible?.Invoke();
    }
}
