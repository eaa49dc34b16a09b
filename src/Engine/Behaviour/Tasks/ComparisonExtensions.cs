/*
 * Evaluates a Comparison for CheckFloat and CheckInt and renders it as operator text; a number
 * outside the enum throws in either method.
 */
namespace Engine.Behaviour;

public static class ComparisonExtensions
{
    public static bool Holds<T>(this Comparison comparison, T a, T b)
        where T : IComparable<T>
    {
        // Only the sign counts: 2 against 5 gives a negative c, so Less, LessOrEqual and NotEqual
        // hold. For floats, CompareTo ranks NaN equal to itself and below every number, unlike the
        // operators.
        int c = a.CompareTo(b);
        return comparison switch
        {
            Comparison.Equal => c == 0,
            Comparison.NotEqual => c != 0,
            Comparison.Less => c < 0,
            Comparison.LessOrEqual => c <= 0,
            Comparison.Greater => c > 0,
            Comparison.GreaterOrEqual => c >= 0,
            _ => throw new ArgumentOutOfRangeException(nameof(comparison), comparison, null),
        };
    }

    /// <summary>The comparison as an operator for summaries: "==", "&gt;", "&lt;", "&gt;=", "&lt;=", "!=".</summary>
    public static string Text(this Comparison comparison) => comparison switch
    {
        Comparison.Equal => "==",
        Comparison.Greater => ">",
        Comparison.Less => "<",
        Comparison.GreaterOrEqual => ">=",
        Comparison.LessOrEqual => "<=",
        Comparison.NotEqual => "!=",
        _ => throw new ArgumentOutOfRangeException(nameof(comparison), comparison, null),
    };
}
