using System.Globalization;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// Checks every <see cref="UniqueAttribute"/> field. A value's scope is the field's declaring type, so
/// assets of sibling kinds that inherit the field share one set of values. Null and the attribute's
/// <see cref="UniqueAttribute.Ignore"/> value are never duplicates. A duplicate is reported at every file that
/// holds the value, each naming the others.
/// </summary>
internal static class UniqueFields
{
    public static void Check(IEnumerable<ContentEntry> entries, List<ContentError> errors)
    {
        var holders = new Dictionary<(Type Scope, string Field, object Value), List<ContentEntry>>();
        foreach (var entry in entries.OrderBy(e => e.File, StringComparer.Ordinal))
        {
            foreach (var field in entry.Asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var unique = field.GetCustomAttribute<UniqueAttribute>();
                object? value = field.GetValue(entry.Asset);
                if (unique == null || value == null || IsIgnored(value, unique.Ignore, field.FieldType))
                    continue;

                var key = (field.DeclaringType!, field.Name, value);
                if (!holders.TryGetValue(key, out var holding))
                    holders[key] = holding = new List<ContentEntry>();
                holding.Add(entry);
            }
        }

        // Each holder is named: either file may be the one that was copied or edited by mistake.
        foreach (var ((_, field, value), holding) in holders.Where(h => h.Value.Count > 1))
        {
            foreach (var entry in holding)
            {
                string others = string.Join(", ", holding.Where(e => e != entry).Select(e => e.File));
                errors.Add(new ContentError(entry.File, field, $"duplicate value {Show(value)}, also in {others}"));
            }
        }
    }

    private static bool IsIgnored(object value, object? ignore, Type fieldType)
    {
        if (ignore == null)
            return false;
        if (value.Equals(ignore))
            return true;
        try
        {
            // [Unique(Ignore = -1)] on a long or short field still means -1.
            return value.Equals(Convert.ChangeType(ignore, Nullable.GetUnderlyingType(fieldType) ?? fieldType, CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static string Show(object value) =>
        value is string text ? $"\"{text}\"" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
