namespace _Wickerby.Scripts.Utils.Extensions;

public static class ListExtensions
{
    /// <summary>Appends the item unless present; true when it was appended.</summary>
    public static bool AddIfNotContains<T>(this IList<T> list, T item)
    {
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }
}
