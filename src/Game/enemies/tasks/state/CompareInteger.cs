using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Compares two integers. A method outside the enumeration throws; graph files cannot name one, since the
/// content reader refuses undefined numbers, so only code can.
/// </summary>
public sealed partial class CompareInteger : ConditionTask
{
    [Required]
    public BlackboardParameter<int> valueA = new();
    [Required]
    public BlackboardParameter<int> valueB = new();
    public IntegerComparison comparisonMethod = IntegerComparison.AEqualsToB;

    public static string GetOperatorString(IntegerComparison method) => method switch
    {
        IntegerComparison.ADifferentThan => "!=",
        IntegerComparison.AEqualsToB => "==",
        IntegerComparison.AGreaterThanB => ">",
        IntegerComparison.AGreaterOrEqualsB => ">=",
        IntegerComparison.ALesserOrEqualToB => "<=",
        IntegerComparison.ALesserThanB => "<",
        _ => throw new ArgumentOutOfRangeException(nameof(method), method, "not an integer comparison"),
    };

    /// <summary>Whether <paramref name="a"/> compares to <paramref name="b"/> as <paramref name="method"/> says.</summary>
    public static bool Compare(int a, int b, IntegerComparison method) => method switch
    {
        IntegerComparison.ADifferentThan => a != b,
        IntegerComparison.AEqualsToB => a == b,
        IntegerComparison.AGreaterThanB => a > b,
        IntegerComparison.AGreaterOrEqualsB => a >= b,
        IntegerComparison.ALesserOrEqualToB => a <= b,
        IntegerComparison.ALesserThanB => a < b,
        _ => throw new ArgumentOutOfRangeException(nameof(method), method, "not an integer comparison"),
    };

    protected override bool OnCheck() => Compare(valueA.Value, valueB.Value, comparisonMethod);

    public override string ToString() => $"{valueA} {GetOperatorString(comparisonMethod)} {valueB}";
}
