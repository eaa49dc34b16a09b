using Engine.Runtime;

namespace Engine.Behaviour;

/// <summary>
/// A graph variable that the tree's own object fills with one of its components: the object at
/// <see cref="path"/> below the owner ("Weapons/Volley", children's names joined by '/'; empty for the owner
/// itself) holds it, and a parameter of a component type bound to <see cref="variable"/> reads the component
/// of its type there. Filled once, when the object is built; a loader checks the path against what the object
/// carries, so a missing holder here is a fault of the code that built it.
/// </summary>
public sealed class GraphComponentBinding
{
    public const char Separator = '/';

    [Engine.Content.NotBlank]
    public string variable = "";

    public string path = "";

    /// <summary>
    /// Writes the holder into the variable: a variable the graph already made gets the component of its own
    /// type found on the holder, a new one holds the holder's first component.
    /// </summary>
    public void Fill(Blackboard blackboard, SceneObject root)
    {
        var holder = Find(root, path)
            ?? throw new InvalidOperationException($"\"{root.Name}\" has no object at \"{path}\" for the graph variable \"{variable}\".");
        if (blackboard.GetVariable(variable) is { } existing)
        {
            existing.BoxedValue = FirstOf(holder, existing.ValueType)
                ?? throw new InvalidOperationException($"\"{path}\" of \"{root.Name}\" carries no {existing.ValueType.Name} for the graph variable \"{variable}\".");
            return;
        }

        var first = holder.Components.Count > 0 ? holder.Components[0] : throw new InvalidOperationException($"\"{path}\" of \"{root.Name}\" carries no component.");
        blackboard.Add<Component>(variable, first);
    }

    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/>, or null.</summary>
    public static SceneObject? Find(SceneObject root, string path)
    {
        var at = root;
        if (string.IsNullOrEmpty(path))
            return at;
        foreach (var name in path.Split(Separator))
        {
            at = at.FindChild(name);
            if (at is null)
                return null;
        }

        return at;
    }

    private static Component? FirstOf(SceneObject holder, Type type)
    {
        foreach (var component in holder.Components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }
}
