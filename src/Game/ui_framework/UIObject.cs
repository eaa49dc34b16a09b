using Engine.Runtime;

namespace Brindlecove.UI;

/// <summary>
/// A screen element shown and hidden as a unit. Hidden means its scene object is inactive (or, for
/// <see cref="EDisableMode.None"/>, only a flag). Show and hide are immediate for now: the change begins and
/// ends in the same call, raising both events.
/// </summary>
public abstract class UIObject : Component
{
    public bool visibleOnStart;
    public bool _alwaysVisible;
    public EDisableMode disableMode = EDisableMode.SceneObject;
    public bool disableInputOnTransition = true;

    private bool initVisibilityChanged;
    private bool isNoneVisible;

    public enum EDisableMode : byte
    {
        SceneObject = 0,
        None = 2,
    }

    public event Action<bool>? onVisibilityChangeBegan;

    public event Action<bool>? onVisiblityChangeEnded;

    public bool AlwaysVisible => _alwaysVisible;

    public override void OnStart()
    {
        if (initVisibilityChanged)
            return;
        initVisibilityChanged = true;
        SetGivenDisableMode(visibleOnStart || _alwaysVisible);
    }

    public bool IsVisible() => disableMode == EDisableMode.None ? isNoneVisible : SceneObject.ActiveSelf;

    public virtual void SetVisibility(bool visible, bool immediate = false)
    {
        initVisibilityChanged = true;
        var effective = visible || _alwaysVisible;
        onVisibilityChangeBegan?.Invoke(effective);
        SetGivenDisableMode(effective);
        OnTransitionCompleted(effective);
    }

    public void Show(bool immediate = false) => SetVisibility(true, immediate);

    public void Hide(bool immediate = false) => SetVisibility(false, immediate);

    public void SetGivenDisableMode(bool enable)
    {
        if (disableMode == EDisableMode.None)
            isNoneVisible = enable;
        else
            SceneObject.SetActive(enable);
    }

    protected virtual void OnTransitionCompleted(bool visible) => onVisiblityChangeEnded?.Invoke(visible);
}
