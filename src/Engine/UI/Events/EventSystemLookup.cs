using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace Engine.UI;

/// <summary>
/// Finds UI pieces across the keep-alive scene and every loaded scene, in that order. Walks the hierarchy,
/// so it is for moments (an event system or canvas going live), not for every frame.
/// </summary>
internal static class EventSystemLookup
{
    /// <summary>The first live event system other than <paramref name="except"/>, or null.</summary>
    public static EventSystem? FindLive(Engine.Runtime.Runtime runtime, EventSystem? except)
    {
        // Indexed walks, no iterator: a canvas going live (a HUD piece shown again) allocates nothing.
        var found = FindIn(runtime.Scenes.KeepAliveScene, except);
        var loaded = runtime.Scenes.LoadedScenes;
        for (var s = 0; found is null && s < loaded.Count; s++)
            found = FindIn(loaded[s], except);
        return found;
    }

    private static EventSystem? FindIn(Scene scene, EventSystem? except)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], except);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Every live canvas, in hierarchy order.</summary>
    public static List<Canvas> LiveCanvases(Engine.Runtime.Runtime runtime)
    {
        var found = new List<Canvas>();
        foreach (var scene in Scenes(runtime))
        {
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(false, found);
        }

        found.RemoveAll(static c => !c.IsActiveAndEnabled);
        return found;
    }

    private static EventSystem? FindIn(SceneObject o, EventSystem? except)
    {
        if (!o.ActiveSelf)
            return null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is EventSystem { IsActiveAndEnabled: true } system && system != except)
                return system;
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].SceneObject, except);
            if (found is not null)
                return found;
        }

        return null;
    }

    private static IEnumerable<Scene> Scenes(Engine.Runtime.Runtime runtime)
    {
        yield return runtime.Scenes.KeepAliveScene;
        foreach (var scene in runtime.Scenes.LoadedScenes)
            yield return scene;
    }
}
