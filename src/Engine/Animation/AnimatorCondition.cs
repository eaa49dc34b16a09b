/*
 * Tests one stored parameter for the Animator, which enters a state once its conditions hold. The
 * factories hash the name up front; Holds finds the declared parameter by that hash and leaves
 * numbers to Compare. Testing changes nothing, as triggers are consumed only after the whole state
 * has passed.
 */
namespace Engine.Animation;

/// <summary>One test of a parameter that a state change needs.</summary>
public readonly record struct AnimatorCondition
{
    public AnimatorCondition(int parameterHash, AnimatorConditionMode mode, float threshold = 0f)
    {
        this.parameterHash = parameterHash;
        this.mode = mode;
        this.threshold = threshold;
    }

    public int parameterHash { get; }

    public AnimatorConditionMode mode { get; }

    public float threshold { get; }

    public static AnimatorCondition IfTrue(string parameter) => new(AnimatorParameters.StringToHash(parameter), AnimatorConditionMode.If);

    public static AnimatorCondition IfFalse(string parameter) => new(AnimatorParameters.StringToHash(parameter), AnimatorConditionMode.IfNot);

    public static AnimatorCondition IntEquals(string parameter, int value) => new(AnimatorParameters.StringToHash(parameter), AnimatorConditionMode.Equals, value);

    internal bool Holds(AnimatorParameters p)
    {
        var declared = p.parameters;
        for (var i = 0; i < declared.Count; i++)
        {
            var d = declared[i];
            if (d.nameHash != parameterHash)
                continue;
            // The declared kind picks the test: a bool treats every mode but If as IfNot, while a
            // trigger can hold only with If.
            return d.type switch
            {
                AnimatorControllerParameterType.Bool => p.GetBool(parameterHash) == (mode == AnimatorConditionMode.If),
                AnimatorControllerParameterType.Trigger => mode == AnimatorConditionMode.If && p.GetTrigger(parameterHash),
                AnimatorControllerParameterType.Int => Compare(p.GetInteger(parameterHash)),
                _ => Compare(p.GetFloat(parameterHash)),
            };
        }

        // An undeclared parameter fails even an IfFalse condition, so a misspelt name blocks the
        // state change.
        return false;
    }

    /// <summary>
    /// If and IfNot never hold for a number, whatever its value.
    /// </summary>
    private bool Compare(float value) => mode switch
    {
        AnimatorConditionMode.Equals => value == threshold,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        _ => false,
    };
}
