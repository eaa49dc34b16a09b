using Engine.Behaviour;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A graph's parameter of a component type (a weapon, a gun, a sound trigger) bound to a name the monster does
/// not write reads a part the record fills by path (<see cref="MonsterTemplate.graphComponents"/>): the record
/// must fill that name, and the object at its path must carry a component of the parameter's type.
/// </summary>
public static class MonsterArsenalGraphChecks
{
    public static void CheckFilled(MonsterTemplate template, string variable, Type parameterType, string field, Action<string, string> error)
    {
        if (!IsPart(parameterType))
            return;
        var binding = template.graphComponents.Find(b => b.variable == variable);
        if (binding is null)
        {
            error(field, $"\"{variable}\" names a {parameterType.Name} that monster \"{template.name}\" does not fill (graphComponents)");
            return;
        }

        if (template.ComponentTypesAt(binding.path) is { } carried && !carried.Any(parameterType.IsAssignableFrom))
            error(field, $"\"{variable}\" is a {parameterType.Name}, but monster \"{template.name}\" carries none at \"{binding.path}\"");
    }

    private static bool IsPart(Type type) => typeof(Component).IsAssignableFrom(type) || (type.IsInterface && type != typeof(System.Collections.IEnumerable) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type));
}
