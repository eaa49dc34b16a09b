/*
 * Holds the road's steps as an array read by index or as a list, and reports through Validate each
 * step that needs no more tokens than the step before it.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>The token road's steps, in rising order of tokens.</summary>
public sealed class DailyQuestThresholdRewardCollection : ContentAsset, IContentValidator
{
    [Required]
    public ThresholdReward[] thresholdRewards = [];

    public int Count => thresholdRewards.Length;

    public IReadOnlyList<ThresholdReward> ThresholdRewards => thresholdRewards;

    /// <summary>Throws for an index past the road's end.</summary>
    public ThresholdReward GetAtIndex(int index) => thresholdRewards[index];

    public void Validate(ContentValidation validation)
    {
        for (var i = 1; i < thresholdRewards.Length; i++)
        {
            // Equal values are errors too: 10, 20, 20 reports index 2. A null entry is skipped,
            // not dereferenced.
            if (thresholdRewards[i] is { } step && thresholdRewards[i - 1] is { } before && step.valueRequired <= before.valueRequired)
                validation.Error($"{nameof(thresholdRewards)}[{i}].{nameof(ThresholdReward.valueRequired)}", $"the road's steps must rise: {step.valueRequired} follows {before.valueRequired}");
        }
    }
}
