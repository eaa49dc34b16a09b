/*
 * Splits collection requests in two: ElementOf gives the element type, or null for other types,
 * and Build turns that type and the items into the collection.
 */
using System.Collections;

namespace Engine.Injection;

/// <summary>
/// The parameter types that receive every matching binding: <c>List&lt;T&gt;</c>,
/// <c>IReadOnlyList&lt;T&gt;</c>, <c>IEnumerable&lt;T&gt;</c> and <c>T[]</c>.
/// </summary>
internal static class CollectionTypes
{
    public static Type? ElementOf(Type type)
    {
        // Build fills a single index, so int[,] gives null.
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType)
            return null;
        var open = type.GetGenericTypeDefinition();
        // Only exact definitions match: List<int> gives int, IList<int> gives null.
        return open == typeof(List<>) || open == typeof(IReadOnlyList<>) || open == typeof(IEnumerable<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    public static object Build(Type type, Type element, List<object> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        // List<T> implements both interfaces, so it serves all three generic forms; the count only
        // sets capacity.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), items.Count)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }
}
