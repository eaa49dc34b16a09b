using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>
/// A screen element shown and hidden as a unit, through a transition.
///
/// States: hidden, showing, shown, hiding. A show applies the shown state of <see cref="disableMode"/> first
/// and then runs the show transition; a hide runs the hide transition and applies the hidden state only when
/// it completes, so the object counts as shown until then. Every <see cref="SetVisibility"/> raises
/// <see cref="onVisibilityChangeBegan"/> (after the transition has started, so an item's first call happens
/// before it); a completed transition raises <see cref="onVisiblityChangeEnded"/>; a transition cut short by
/// a new call raises nothing. While a transition runs, the input blocker (a transparent image over the
/// object) is on when <see cref="disableInputOnTransition"/>.
///
/// The blocker exists from start-up (<see cref="OnCreate"/>); asking for it before then is remembered and
/// applied at start-up. Completion is listened to from construction, so an object that was never active (a
/// page of a form not yet shown) still completes its changes. Screens are laid out in code, so children may be added after start-up: the blocker is
/// made the last sibling again each time it is turned on, so it always covers them.
/// Derived screens call the base start-up, first-frame set-up and tear-down first.
/// </summary>
public abstract class UIObject : Component
{
    /// <summary>Name of the input blocker's object.</summary>
    public const string InputBlockerName = "Disable Input On Transition";

    public bool visibleOnStart;
    [Engine.Content.FormerlySerializedAs("alwaysVisible")]
    public bool _alwaysVisible;
    public EDisableMode disableMode;
    public UITransitionSettings? settingsVisible;
    public UITransitionSettings? settingsInvisible;
    public bool disableInputOnTransition;

    protected readonly UITransition transition;
    protected bool initVisibilityChanged;
    protected bool isNoneVisible;
    protected Image? imageTransitionInput;

    private readonly Action<bool> completed;
    private bool blockWanted;

    protected UIObject()
    {
        disableInputOnTransition = true;
        transition = new UITransition();
        completed = v => OnTransitionCompleted(v);

        // Listening from the start, not from start-up: an object under an inactive parent that was never
        // active still completes its changes (its hidden state applied, its end event raised).
        transition.onCompleted += completed;
    }

    public enum EDisableMode : byte
    {
        /// <summary>Hidden means the object's own scene object is inactive.</summary>
        SceneObject = 0,

        /// <summary>Hidden means the nearest canvas on the object or above it is disabled.</summary>
        Canvas = 1,

        /// <summary>Hidden is only a flag; nothing is deactivated.</summary>
        None = 2,
    }

    /// <summary>Raised by every <see cref="SetVisibility"/>, with the effective visibility.</summary>
    public event Action<bool>? onVisibilityChangeBegan;

    /// <summary>Raised when a transition completes, with its visibility.</summary>
    public event Action<bool>? onVisiblityChangeEnded;

    public bool AlwaysVisible => _alwaysVisible;

    /// <summary>The transition the object owns.</summary>
    public UITransition Transition => transition;

    /// <summary>The input blocker's image; null before start-up.</summary>
    public Image? InputBlocker => imageTransitionInput;

    public override void OnCreate()
    {
        var blocker = Runtime.CreateObject(InputBlockerName, Transform);
        var rect = RectTransform.GetOrAdd(blocker);
        blocker.AddComponent(new LayoutElement { ignoreLayout = true });
        blocker.Transform.SetAsLastSibling();
        rect.anchorMin = System.Numerics.Vector2.Zero;
        rect.anchorMax = System.Numerics.Vector2.One;
        rect.offsetMin = System.Numerics.Vector2.Zero;
        rect.offsetMax = System.Numerics.Vector2.Zero;
        imageTransitionInput = blocker.AddComponent(new Image { color = new Color(1f, 1f, 1f, 0f) });
        imageTransitionInput.Enabled = false;
        if (blockWanted)
            SetBlockInput(true);
    }

    /// <summary>First frame: applies <see cref="visibleOnStart"/> unless a visibility change came first.</summary>
    public override void OnStart()
    {
        if (initVisibilityChanged)
            return;
        if (visibleOnStart)
            SetVisibility(true, false);
        else
            SetGivenDisableMode(false);
        initVisibilityChanged = true;
    }

    public override void OnDestroy() => transition.onCompleted -= completed;

    public virtual void SetVisibility(bool visible, bool immediate = false)
    {
        visible |= _alwaysVisible;
        UITransitionSettings? settings;
        if (visible)
        {
            settings = settingsVisible;
            SetGivenDisableMode(true);
        }
        else
        {
            settings = settingsInvisible;
        }

        if (IsVisible())
        {
            SetBlockInput(disableInputOnTransition);
            transition.Run(this, visible, settings, immediate);
        }

        initVisibilityChanged = true;
        onVisibilityChangeBegan?.Invoke(visible);
    }

    /// <summary>Whether the object counts as shown (a hiding object still does).</summary>
    public bool IsVisible() => disableMode switch
    {
        EDisableMode.SceneObject => SceneObject.ActiveSelf,
        EDisableMode.Canvas => ComponentExtension.GetComponentInParent<Canvas>(this, true) is { Enabled: true },
        _ => isNoneVisible,
    };

    public void SetBlockInput(bool isBlocked)
    {
        blockWanted = isBlocked;
        if (imageTransitionInput is null || imageTransitionInput.IsDestroyed)
            return;
        if (isBlocked)
            imageTransitionInput.Transform.SetAsLastSibling();
        imageTransitionInput.Enabled = isBlocked;
    }

    /// <summary>Applies the shown (true) or hidden (false) state of the disable mode, without a transition.</summary>
    public void SetGivenDisableMode(bool enable)
    {
        switch (disableMode)
        {
            case EDisableMode.SceneObject:
                SceneObject.SetActive(enable);
                break;
            case EDisableMode.Canvas:
                var canvas = ComponentExtension.GetComponentInParent<Canvas>(this, true);
                if (canvas is not null)
                    canvas.Enabled = enable;
                break;
            default:
                isNoneVisible = enable;
                break;
        }
    }

    public virtual void OnTransitionCompleted(bool visible)
    {
        SetBlockInput(false);
        var group = GetComponent<CanvasGroup>();
        if (group is not null)
            group.interactable = visible;
        if (!visible)
            SetGivenDisableMode(false);
        onVisiblityChangeEnded?.Invoke(visible);
    }
}
