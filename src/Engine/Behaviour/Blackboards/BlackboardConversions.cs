using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Behaviour;

/// <summary>
/// Which variable types a parameter of another type may be bound to: 2-vectors and 3-vectors (z = 0 one
/// way, dropped the other), integer 2-vectors and cells likewise, and component types (classes of
/// components and interfaces), which read the wanted component on the holder's object. Anything else is
/// a mismatch, refused when the graph loads.
/// </summary>
public static class BlackboardConversions
{
    public static bool CanConvert(Type variableType, Type parameterType) =>
        variableType == parameterType
        || IsPair(variableType, parameterType, typeof(Vector2), typeof(Vector3))
        || IsPair(variableType, parameterType, typeof(Vector2Int), typeof(Vector3Int))
        || (IsComponentLike(variableType) && IsComponentLike(parameterType));

    /// <summary>A reader and writer of <paramref name="variable"/> as a <typeparamref name="T"/>; null when the types do not convert.</summary>
    internal static VariableAdapter<T>? Adapt<T>(BlackboardVariable variable)
    {
        object? adapter = variable switch
        {
            BlackboardVariable<Vector3> v3 when typeof(T) == typeof(Vector2) =>
                new ConvertingAdapter<Vector3, Vector2>(v3, static v => new Vector2(v.X, v.Y), static v => new Vector3(v, 0f)),
            BlackboardVariable<Vector2> v2 when typeof(T) == typeof(Vector3) =>
                new ConvertingAdapter<Vector2, Vector3>(v2, static v => new Vector3(v, 0f), static v => new Vector2(v.X, v.Y)),
            BlackboardVariable<Vector3Int> c3 when typeof(T) == typeof(Vector2Int) =>
                new ConvertingAdapter<Vector3Int, Vector2Int>(c3, static v => new Vector2Int(v.X, v.Y), static v => new Vector3Int(v.X, v.Y, 0)),
            BlackboardVariable<Vector2Int> c2 when typeof(T) == typeof(Vector3Int) =>
                new ConvertingAdapter<Vector2Int, Vector3Int>(c2, static v => new Vector3Int(v.X, v.Y, 0), static v => new Vector2Int(v.X, v.Y)),
            _ when IsComponentLike(variable.ValueType) && IsComponentLike(typeof(T)) =>
                Activator.CreateInstance(typeof(ComponentAdapter<,>).MakeGenericType(variable.ValueType, typeof(T)), variable),
            _ => null,
        };
        return adapter as VariableAdapter<T>;
    }

    private static bool IsPair(Type a, Type b, Type one, Type other) => (a == one && b == other) || (a == other && b == one);

    private static bool IsComponentLike(Type type) =>
        typeof(Component).IsAssignableFrom(type) || (type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type));
}
