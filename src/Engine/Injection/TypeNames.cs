/*
 * Builds a type's display name by recursing through array elements, generic arguments and
 * declaring types.
 */
namespace Engine.Injection;

/// <summary>Readable type names for messages: <c>List&lt;PerkId[]&gt;</c>, <c>Bullet.Factory</c>.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray)
            return Of(type.GetElementType()!) + "[]";
        var name = type.Name;
        if (type.IsGenericType)
        {
            // A type nested in a generic one can be generic with no backtick in its own name.
            var tick = name.IndexOf('`');
            if (tick >= 0)
                name = name[..tick];
            name += "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
        }

        return type.IsNested && !type.IsGenericParameter ? Of(type.DeclaringType!) + "." + name : name;
    }
}
