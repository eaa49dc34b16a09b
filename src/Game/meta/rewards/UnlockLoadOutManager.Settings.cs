/*
 * Holds the one milestone id that UnlockLoadOutManager both looks up and grants, so changing it
 * changes what counts as an open loadout for players who already hold the old one.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Rewards;

public sealed partial class UnlockLoadOutManager
{
    /// <summary>The milestone whose presence means the loadout is open.</summary>
    public sealed class Settings : ContentAsset, IContentValidator
    {
        /// <summary>
        /// Starts as null despite its non-nullable type, so content must fill it; Validate reports
        /// when it has not.
        /// </summary>
        public DungeonMilestoneId unlockLoadOutMilestoneId = null!;

        public void Validate(ContentValidation validation)
        {
            if (unlockLoadOutMilestoneId is null)
                validation.Error(nameof(unlockLoadOutMilestoneId), "the loadout needs the milestone that opens it");
        }
    }
}
