using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Compares an actor's hit points as a fraction of its maximum with <see cref="valueB"/>. "Equal" means within
/// <see cref="differenceThreshold"/>, and the "or equal" comparisons take that same tolerance; greater and less
/// are strict. Without an actor the answer is no.
/// </summary>
public sealed class CompareNormalizedHp : ConditionTask
{
    [Required]
    public BlackboardParameter<FightingGameActor> fightingGameActor = new();
    public Comparison checkType = Comparison.Equal;
    [Required]
    public BlackboardParameter<float> valueB = new();
    public float differenceThreshold = 0.05f;

    protected override bool OnCheck()
    {
        if (fightingGameActor.Value is not { } actor)
            return false;
        float a = actor.GetNormalizedHitPoints();
        float b = valueB.Value;
        bool equal = MathF.Abs(a - b) <= differenceThreshold;
        return checkType switch
        {
            Comparison.Equal => equal,
            Comparison.NotEqual => !equal,
            Comparison.Greater => a > b,
            Comparison.Less => a < b,
            Comparison.GreaterOrEqual => a > b || equal,
            Comparison.LessOrEqual => a < b || equal,
            _ => throw new ArgumentOutOfRangeException(nameof(checkType), checkType, null),
        };
    }

    public override string ToString() => $"{fightingGameActor}'s normalized hp {checkType.Text()} {valueB}";
}
