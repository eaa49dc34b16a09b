/*
 * Looks up one descendant of a scene transform by its scene object's name. Each public method
 * pairs one of two private walkers, breadth-first by queue or depth-first by recursion, with a
 * name test passed as a delegate. The walkers stop at the first match and return null when the
 * tree holds none, so callers must handle null.
 */
using System.Globalization;
using Engine.Runtime;

namespace _Wickerby.Scripts.Utils.Extensions;

/// <summary>
/// Searches for a named descendant. Breadth-first searches test the root itself first; depth-first searches
/// (pre-order, children in order) never return the root. "Ends with" uses the culture-aware comparison of the
/// current culture; "equals" and "contains" compare exact characters.
/// </summary>
public static class TransformExtensions
{
    public static Transform? FindDescendantBreadthFirst(this Transform root, string name) =>
        BreadthFirst(root, name, static (n, text) => string.Equals(n, text, StringComparison.Ordinal));

    public static Transform? FindDescendantDepthFirst(this Transform root, string name) =>
        DepthFirst(root, name, static (n, text) => string.Equals(n, text, StringComparison.Ordinal));

    public static Transform? FindDescendantBreadthFirstNameContains(this Transform root, string text) =>
        BreadthFirst(root, text, static (n, t) => n.Contains(t, StringComparison.Ordinal));

    public static Transform? FindDescendantDepthFirstNameContains(this Transform root, string text) =>
        DepthFirst(root, text, static (n, t) => n.Contains(t, StringComparison.Ordinal));

    public static Transform? FindDescendantBreadthFirstNameEndsWith(this Transform root, string text) =>
        BreadthFirst(root, text, EndsWith);

    public static Transform? FindDescendantDepthFirstNameEndsWith(this Transform root, string text) =>
        DepthFirst(root, text, EndsWith);

    private static bool EndsWith(string name, string text) =>
        CultureInfo.CurrentCulture.CompareInfo.IsSuffix(name, text, CompareOptions.None);

    /// <summary>
    /// Returns the match nearest the root; among matches at equal depth, the one reached first in
    /// child order.
    /// </summary>
    private static Transform? BreadthFirst(Transform root, string text, Func<string, string, bool> matches)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (matches(t.SceneObject.Name, text))
                return t;
            // Children join behind the nodes still waiting, so a whole level is tested before the
            // next one begins.
            for (var i = 0; i < t.ChildCount; i++)
                queue.Enqueue(t.GetChild(i));
        }

        return null;
    }

    /// <summary>
    /// The root is left out because only children are tested. Recursion goes one call deeper per
    /// hierarchy level.
    /// </summary>
    private static Transform? DepthFirst(Transform parent, string text, Func<string, string, bool> matches)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (matches(child.SceneObject.Name, text))
                return child;
            // The child's whole subtree comes before its next sibling: a grandchild under child 0
            // wins over a matching child 1.
            var deeper = DepthFirst(child, text, matches);
            if (deeper is not null)
                return deeper;
        }

        return null;
    }
}
