using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Runtime;

/// <summary>
/// What a component type takes part in, found once per type: only components that override a
/// per-frame callback are put on that callback's list, so empty callbacks cost nothing.
/// </summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    private ComponentTraits(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasStart = Overrides(type, nameof(Component.OnStart));
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
        HasBecameVisible = Overrides(type, nameof(Component.OnBecameVisible));
    }

    public int Order { get; }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasPhysicsStep { get; }

    public bool HasBecameVisible { get; }

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTraits(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
