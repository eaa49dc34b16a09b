using Engine.Runtime;

namespace Brindlecove.UI;

public static class ComponentExtension
{
    /// <summary>The T on the component's object or its nearest ancestor, active or not (the flag is accepted and not used).</summary>
    public static T? GetComponentInParent<T>(Component component, bool includeInactive)
        where T : class
    {
        _ = includeInactive;
        return component.SceneObject.GetComponentInParent<T>(includeInactive: true);
    }
}
