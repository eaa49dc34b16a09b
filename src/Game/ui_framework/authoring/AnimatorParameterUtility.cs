/*
 * Fixes the bool's value by the method called, so a caller passes only the parameter's name; both
 * do nothing while animator is null.
 */
using Engine.Animation;
using Engine.Runtime;

namespace Brindlecove.UI;

/// <summary>Lets authored events set the animator's bools by name.</summary>
[UITemplateItem("Animation", "Parameter Utility")]
public sealed class AnimatorParameterUtility : Component
{
    public Animator? animator;

    /// <summary>
    /// Replaces any animator assigned before creation.
    /// </summary>
    public override void OnCreate() => animator = GetComponent<Animator>();

    public void SetBoolTrue(string id) => animator?.SetBool(id, true);

    public void SetBoolFalse(string id) => animator?.SetBool(id, false);
}
