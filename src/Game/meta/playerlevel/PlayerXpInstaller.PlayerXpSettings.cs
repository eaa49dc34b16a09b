/*
 * Groups the level table, the level rewards and a perk provider into one asset that
 * PlayerXpInstaller binds as a single instance. PlayerLevelManager reads the table and the rewards
 * through it without a null test, so Validate reports a missing reference beforehand.
 */
using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerLevel;

public sealed partial class PlayerXpInstaller
{
    /// <summary>The player's experience: the level table, the level rewards and the room-experience perk campaigns grant.</summary>
    public sealed class PlayerXpSettings : ContentAsset, IContentValidator
    {
        public RoomXpRewardBasePerkProvider coreRoomXpRewardBase = null!;
        public PlayerLevelTable levelTable = null!;
        public PlayerLevelRewardsCollection playerLevelRewardCollection = null!;

        public void Validate(ContentValidation validation)
        {
            if (coreRoomXpRewardBase is null)
                validation.Error(nameof(coreRoomXpRewardBase), "campaigns grant the room-experience perk, so it must name its provider");
            if (levelTable is null)
                validation.Error(nameof(levelTable), "the player level needs its table");
            // Only the reference is tested: with an empty list GetAtLevelIndex returns null, which
            // the claim sequence treats as no reward.
            if (playerLevelRewardCollection is null)
                validation.Error(nameof(playerLevelRewardCollection), "the player level needs its rewards (an empty list is allowed)");
        }
    }
}
