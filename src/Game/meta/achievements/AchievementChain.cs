/*
 * Holds the tasks of one measure, which AchievementManager searches from the front for the first
 * unclaimed one, and reports an error for content whose targets fail to rise.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Achievements;

/// <summary>The tasks of one measure, targets rising along the list.</summary>
public sealed class AchievementChain : IdentifiableAsset<AchievementType>, IContentValidator
{
    [Required]
    public List<AchievementTask> achievementTasks = new();

    public void Validate(ContentValidation validation)
    {
        for (var i = 1; i < achievementTasks.Count; i++)
        {
            // Equal targets fail too: 5, 10, 10 is reported at index 2.
            if (achievementTasks[i].targetCount <= achievementTasks[i - 1].targetCount)
                validation.Error($"{nameof(achievementTasks)}[{i}].{nameof(AchievementTask.targetCount)}", $"targets must rise along the chain: {achievementTasks[i].targetCount} follows {achievementTasks[i - 1].targetCount}");
        }
    }
}
