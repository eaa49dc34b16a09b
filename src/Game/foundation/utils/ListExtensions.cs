namespace _Wickerby.Scripts.Utils;

public static class ListExtensions
{
    /// <summary>Appends the item unless the list already holds an equal one (strings compare as exact text).</summary>
    public static void AddUnique<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>Appends each item that is not yet in the list; items appended earlier in the same call count.</summary>
    public static void AddUniqueItemsFromRange<T>(this IList<T> list, IEnumerable<T> items)
    {
        foreach (var item in items)
            list.AddUnique(item);
    }

    /// <summary>
    /// An element at a uniformly drawn index. <paramref name="range"/> is the game's random generator's
    /// integer range (min included, max excluded).
    /// </summary>
    public static T GetRandom<T>(this IReadOnlyList<T> list, Func<int, int, int> range)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("Cannot pick a random element of an empty list.");
        return list[range(0, list.Count)];
    }
}
