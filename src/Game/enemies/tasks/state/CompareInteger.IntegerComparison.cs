namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

public sealed partial class CompareInteger
{
    /// <summary>Graph files may give the number, so the numbers are fixed.</summary>
    public enum IntegerComparison
    {
        ADifferentThan = 0,
        AEqualsToB = 1,
        AGreaterThanB = 2,
        AGreaterOrEqualsB = 3,
        ALesserOrEqualToB = 4,
        ALesserThanB = 5,
    }
}
