using Engine.Animation;
using Engine.Runtime;

namespace Brindlecove.UI.Events;

/// <summary>
/// The framework's own item: drives the animator's bool "Visible" and is complete once the animator's
/// visibility layer has played its "Visible" (or "Invisible") state to the end. The animator stands still
/// (speed 0) until a show or hide. Without a usable layer it warns at start-up and reports done at once.
/// </summary>
[UITemplateItem("Events")]
public sealed class EventParentVisibilityChanged : Component, IObjectVisible, IObjectInvisible
{
    public const string SetupWarning = "The animator hasn't been setup correctly. Please fix.";

    public static readonly int STATE_VISIBLE = AnimatorParameters.StringToHash("Visible");
    public static readonly int STATE_INVISIBLE = AnimatorParameters.StringToHash("Invisible");
    public static readonly int ID_VISIBLE = AnimatorParameters.StringToHash("Visible");

    public int visibilityLayer = -1;
    public Animator? animator;

    public override void OnCreate()
    {
        animator = GetComponent<Animator>();
        if (animator is not null)
            animator.speed = 0f;
        if (!FindVisibilityLayer())
            Runtime.Log.Warning(SetupWarning);
    }

    public override void OnEnable()
    {
        if (animator is not null)
            animator.speed = 0f;
    }

    public void OnVisible(bool immediate) => Drive(true, STATE_VISIBLE, immediate);

    public void OnInvisible(bool immediate) => Drive(false, STATE_INVISIBLE, immediate);

    public bool IsVisibleComplete() => Reached(STATE_VISIBLE);

    public bool IsInvisibleComplete() => Reached(STATE_INVISIBLE);

    private void Drive(bool visible, int state, bool immediate)
    {
        if (animator is null || visibilityLayer == -1)
            return;
        animator.speed = 1f;
        animator.SetBool(ID_VISIBLE, visible);
        if (immediate)
            animator.Play(state, visibilityLayer, 1f);
    }

    private bool Reached(int state)
    {
        if (animator is null || visibilityLayer == -1)
            return true;
        var info = animator.GetCurrentAnimatorStateInfo(visibilityLayer);
        return info.shortNameHash == state && info.normalizedTime >= 1f;
    }

    // The first bool parameter named "Visible" decides; then the first layer with both states wins.
    private bool FindVisibilityLayer()
    {
        if (animator is null)
            return false;
        foreach (var parameter in animator.parameters.parameters)
        {
            if (parameter.nameHash != ID_VISIBLE || parameter.type != AnimatorControllerParameterType.Bool)
                continue;
            for (var layer = 0; layer < animator.layerCount; layer++)
            {
                if (animator.HasState(layer, STATE_VISIBLE) && animator.HasState(layer, STATE_INVISIBLE))
                {
                    visibilityLayer = layer;
                    return true;
                }
            }

            return false;
        }

        visibilityLayer = -1;
        return false;
    }
}
