using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// The checks of <see cref="PositiveAttribute"/>, <see cref="NonNegativeAttribute"/> and <see cref="FiniteAttribute"/>:
/// on a number field, or on each number of a list or array field (the problem then names the index). A null
/// number or list has nothing to check. A mark on a field that holds no numbers is a fault of the code.
/// </summary>
internal static class NumberRules
{
    public static bool Apply(FieldInfo field) =>
        field.IsDefined(typeof(PositiveAttribute)) || field.IsDefined(typeof(NonNegativeAttribute)) || field.IsDefined(typeof(FiniteAttribute));

    /// <summary>Each broken number of the field's value as (its path, the problem).</summary>
    public static IEnumerable<(string At, string Problem)> Check(FieldInfo field, object? value, string at)
    {
        var type = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
        if (IsNumber(type))
        {
            if (value is not null && Problem(field, value) is { } problem)
                yield return (at, problem);
            yield break;
        }

        var element = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        if (element is null || !IsNumber(Nullable.GetUnderlyingType(element) ?? element))
            throw new InvalidOperationException($"{field.DeclaringType?.Name}.{field.Name} is marked as a number but holds a {type.Name}");
        if (value is not IList list)
            yield break;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item && Problem(field, item) is { } problem)
                yield return ($"{at}[{i}]", problem);
        }
    }

    private static string? Problem(FieldInfo field, object value)
    {
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        var shown = Convert.ToString(value, CultureInfo.InvariantCulture);
        if (field.IsDefined(typeof(FiniteAttribute)) && !double.IsFinite(number))
            return $"must be a finite number, found {shown}";
        if (field.IsDefined(typeof(PositiveAttribute)) && !(number > 0))
            return $"must be above 0, found {(IsNegativeZero(number) ? "-0" : shown)}";
        if (field.IsDefined(typeof(NonNegativeAttribute)) && !(number >= 0))
            return $"must be 0 or above, found {shown}";
        return null;
    }

    private static bool IsNegativeZero(double number) => number == 0 && double.IsNegative(number);

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte)
        || type == typeof(byte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong)
        || type == typeof(float) || type == typeof(double) || type == typeof(decimal);
}
