using Engine.Runtime;

namespace Engine.Injection;

/// <summary>
/// The scene objects a context makes: new components on new objects, template copies and pool groups.
/// New roots go to the context's scene; the program and boot contexts keep theirs across scene loads.
/// Every component is injected while its object is still inactive, so its OnCreate sees its dependencies.
/// </summary>
internal sealed class ContextObjects
{
    private readonly DiContainer container;
    private readonly Dictionary<string, SceneObject> poolGroups = new(StringComparer.Ordinal);

    public ContextObjects(DiContainer container) => this.container = container;

    public Component NewComponentOnNewObject(Type type, string? name, Transform? parent, ResolveChain? chain)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new InjectionException($"{TypeNames.Of(type)} is not a concrete component; FromNewComponentOnNewObject needs one.");
        var o = NewObject(name ?? TypeNames.Of(type), parent);
        o.SetActive(false);
        try
        {
            var component = o.AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
            container.Injector.InjectInto(component, chain, null);
            o.SetActive(true);
            return component;
        }
        catch
        {
            o.Destroy();
            throw;
        }
    }

    /// <summary>Copies the template and returns its first component of <paramref name="componentType"/>.</summary>
    public object InstantiateCopy(Template template, Transform? parent, Type componentType, object[]? extras, ResolveChain? chain, out SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(template);
        object? found = null;
        root = container.Runtime.Instantiate(template, parent, copy =>
        {
            if (parent is null)
                PlaceRoot(copy);
            found = FindComponent(copy, componentType);
            if (found is null)
            {
                copy.Destroy();
                throw new InjectionException($"Template \"{template.Name}\" has no {TypeNames.Of(componentType)}.");
            }

            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
                container.Injector.InjectInto(component, chain, extras);
        });
        return found!;
    }

    /// <summary>The group object of a pool, shared by every pool of this context that names it.</summary>
    public SceneObject PoolGroup(string name)
    {
        if (poolGroups.TryGetValue(name, out var group) && !group.IsDestroyed)
            return group;
        group = NewObject(name, null);
        poolGroups[name] = group;
        return group;
    }

    private static object? FindComponent(SceneObject copy, Type type)
    {
        foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    private SceneObject NewObject(string name, Transform? parent)
    {
        var o = container.Runtime.CreateObject(name, parent);
        if (parent is null)
            PlaceRoot(o);
        return o;
    }

    private void PlaceRoot(SceneObject o)
    {
        var scenes = container.Runtime.Scenes;
        if (container.Scene is null)
        {
            if (o.Scene != scenes.KeepAliveScene)
                o.KeepAcrossSceneLoads();
        }
        else if (o.Scene != container.Scene)
        {
            o.Scene?.RemoveRoot(o);
            scenes.AddRoot(o, container.Scene);
        }
    }
}
