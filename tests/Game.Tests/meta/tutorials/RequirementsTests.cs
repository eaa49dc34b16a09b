/*
 * Checks the requirements evaluator one condition at a time, then in combination. Each case of the
 * theory prepares three things: `state` edits the stored state before the launch, `wire` switches
 * on the one requirement after it, and `rich` decides the balances. The shared end of the method
 * then launches, wires, sets the wallet and compares the answer with `met`. The order matters,
 * because `wire` looks up content that exists only after the launch.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Tutorials;
using static _Wickerby.Scripts.Meta.Tutorials.MetaTutorialConfiguration;

namespace Game.Tests.meta.tutorials;

/// <summary>Each condition of a tutorial's requirements, met and not met, on a stored state written for the case.</summary>
public sealed class RequirementsTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    /// <summary>
    /// Most conditions come as a pair, with `met` changing only what the condition depends on. The
    /// "locked" and "selected" cases exist only as false: there a second rule refuses although the
    /// campaign is named correctly.
    /// </summary>
    [Theory]
    [InlineData("runs", true)]
    [InlineData("runs", false)]
    [InlineData("tutorials done", true)]
    [InlineData("tutorials done", false)]
    [InlineData("tutorials not done", true)]
    [InlineData("tutorials not done", false)]
    [InlineData("reward claimed", true)]
    [InlineData("reward claimed", false)]
    [InlineData("reward unclaimed", true)]
    [InlineData("reward unclaimed", false)]
    [InlineData("campaign progress", true)]
    [InlineData("campaign progress", false)]
    [InlineData("campaign progress locked", false)]
    [InlineData("unplayed campaign", true)]
    [InlineData("unplayed campaign selected", false)]
    [InlineData("unplayed campaign locked", false)]
    [InlineData("hero upgrade", true)]
    [InlineData("hero upgrade", false)]
    [InlineData("item for empty slot", true)]
    [InlineData("item for empty slot", false)]
    [InlineData("upgradable item", true)]
    [InlineData("upgradable item", false)]
    [InlineData("fusable item", true)]
    [InlineData("fusable item", false)]
    [InlineData("player upgrade", true)]
    [InlineData("player upgrade", false)]
    [InlineData("daily gift", true)]
    [InlineData("daily gift", false)]
    [InlineData("milestones", true)]
    [InlineData("milestones", false)]
    public void Each_condition_holds_only_when_its_state_is_there(string condition, bool met)
    {
        // Ids are looked up after the launch: each launch loads its own content.
        Action<RawGameState> state = _ => { };
        // Stays empty until a case replaces it; it is run after the launch, on a new record.
        Action<TutorialRequirements> wire = _ => { };
        // True by default, so lack of money can't be the reason a case fails unless the case sets
        // it from `met`.
        var rich = true;
        CampaignId World(string name) => meta.Asset<CampaignId>(name);
        switch (condition)
        {
            case "runs":
                // 3 runs against a required 3: the limit itself is enough, and 2 is not.
                state = s => s.globalRunCount = met ? 3 : 2;
                wire = r => (r.requiresGlobalRuns, r.globalRunsRequired) = (true, 3);
                break;
            // Two conditions share the setup, as they differ only in whether the listed tutorials
            // must be completed or not.
            case "tutorials done" or "tutorials not done":
                var wanted = condition == "tutorials done";
                // The unmet state is the same for both: one of the two tutorials completed. That
                // is too few for "done" and one too many for "not done", so each listed tutorial
                // has to be in the wanted state.
                state = s => s.completedMetaTutorials = met ? (wanted ? ["tutorial_open_loadout", "tutorial_equip_item"] : []) : ["tutorial_equip_item"];
                wire = r =>
                {
                    (r.requireTutorial, r.requiredTutorials) = (true, [meta.Tutorial("open-loadout"), meta.Tutorial("equip-item")]);
                    r.tutorialClaimState = wanted ? TutorialRequirements.ClaimState.Claimed : TutorialRequirements.ClaimState.Unclaimed;
                };
                break;
            case "reward claimed" or "reward unclaimed":
                var claimed = condition == "reward claimed";
                state = s =>
                {
                    // The claim is stored when it is wanted and the case is met, or unwanted and
                    // the case is not. For "reward unclaimed" with `met` false, false == false
                    // adds the claim, which breaks the condition.
                    if (claimed == met)
                        s.claimedRewardIds.Add("reward_world1_room_10");
                };
                wire = r =>
                {
                    (r.requiresRewards, r.rewardId) = (true, meta.Asset<RewardId>("world1-room-10"));
                    r.rewardClaimState = claimed ? TutorialRequirements.ClaimState.Claimed : TutorialRequirements.ClaimState.Unclaimed;
                };
                break;
            case "campaign progress":
                // The stat of 1 counts as progress in world1, while a stored stat of 0 does not.
                state = s => s.campaignStats.Add(new RawCampaignStat("campaign_world_1", met ? 1 : 0));
                wire = r => (r.requiresCampaignProgress, r.campaignProgress) = (true, new CampaignProgress { campaignId = World("world1") });
                break;
            case "campaign progress locked":
                // World2 has a stat of 4, which would count as progress, but world1 stands at 29,
                // one short of the 30 with which the unplayed case below opens world2. The list is
                // replaced rather than added to, so that these are its only stats.
                state = s => s.campaignStats = [new RawCampaignStat("campaign_world_1", 29), new RawCampaignStat("campaign_world_2", 4)];
                wire = r => (r.requiresCampaignProgress, r.campaignProgress) = (true, new CampaignProgress { campaignId = World("world2") });
                break;
            case "unplayed campaign":
                // 30 in world1 opens world2, and no stat is added for world2, so it is both
                // available and unplayed.
                state = s => s.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30));
                wire = r => (r.requiresUnplayedAvailableCampaign, r.unplayedAvailableCampaign) = (true, new UnplayedAvailableCampaign { campaignId = World("world2") });
                break;
            case "unplayed campaign selected":
                // The state is left as it is and world1 is named. The refusal expected here is, by
                // the case's name, due to world1 being the selected campaign.
                wire = r => (r.requiresUnplayedAvailableCampaign, r.unplayedAvailableCampaign) = (true, new UnplayedAvailableCampaign { campaignId = World("world1") });
                break;
            case "unplayed campaign locked":
                // The same requirement as in the met case, but without the 30 in world1, so world2
                // is not available.
                wire = r => (r.requiresUnplayedAvailableCampaign, r.unplayedAvailableCampaign) = (true, new UnplayedAvailableCampaign { campaignId = World("world2") });
                break;
            case "hero upgrade":
                wire = r => r.requiresAffordableCurrentCharacterUpgrade = true;
                // Nothing is stored for this case; whether the upgrade can be paid for decides
                // alone.
                rich = met;
                break;
            case "item for empty slot":
                state = s =>
                {
                    // This item is stored in both variants and the weapon slot is set as filled,
                    // so it can't satisfy the condition by itself. Only the unequipped second
                    // item, added when `met`, has an empty slot to go to.
                    s.items.Add(new RawItem("w2", 1, 0));
                    s.equippedWeaponIndex = 0;
                    if (met)
                        s.items.Add(new RawItem("a1", 0, 0));
                };
                wire = r => r.requiresEquippableItemInEmptySlot = true;
                break;
            case "upgradable item":
                state = s => s.items.Add(new RawItem("w2", 1, 0));
                wire = r => r.requiresUpgradableItem = true;
                // The item is there both times; with empty balances its upgrade can't be afforded,
                // and the condition fails.
                rich = met;
                break;
            case "fusable item":
                state = s =>
                {
                    // Three equal items can be fused, two can't.
                    for (var i = 0; i < (met ? 3 : 2); i++)
                        s.items.Add(new RawItem("a1", 0, 0));
                };
                wire = r => r.requiresFusableItem = true;
                break;
            case "player upgrade":
                wire = r => r.requiresAffordablePlayerRouelleteUpgrade = true;
                rich = met;
                break;
            case "daily gift":
                // The state is the same both times and only the gift asked for differs: the first
                // one is claimable after this launch, the second is not.
                wire = r => (r.requiresSpecificClaimableDailyGift, r.specificClaimableDailyRewardId) = (true, meta.Asset<RewardId>(met ? "login-gift-1" : "login-gift-2"));
                break;
            case "milestones":
                // Both milestones are required, so holding one of the two is not enough.
                state = s => s.claimedMilestoneIds = met ? ["milestone_loadout_unlocked", "milestone_world_1_act_1"] : ["milestone_loadout_unlocked"];
                wire = r => (r.requiresMilestones, r.milestoneIds) = (true, [meta.Asset<DungeonMilestoneId>("loadout-unlocked"), meta.Asset<DungeonMilestoneId>("world1-act1")]);
                break;
        }

        // Launches on the edited state. It has to come before `wire`, whose ids must be those of
        // this launch's content.
        meta.StartWith(state);
        var requirements = new TutorialRequirements();
        wire(requirements);
        // Overwrites all three balances, so that whatever the state started with can't decide a
        // money case.
        foreach (var currency in new[] { "coins", "gems", "upgrade-materials" })
            meta.Wallet.SetCurrencyValue(meta.Currency(currency), rich ? 1_000_000 : 0);

        Assert.Equal(met, meta.Requirements().AreRequirementsMet(requirements));
    }

    [Fact]
    public void Every_condition_switched_on_must_hold_and_a_record_with_none_on_is_met()
    {
        meta.StartWith(s => s.globalRunCount = 3);
        var requirements = meta.Requirements();
        var gift = meta.Asset<RewardId>("login-gift-1");
        // Both conditions hold at first: 3 runs against 3, and a claimable first gift. Each is
        // then broken alone.
        var runsThenGift = new TutorialRequirements { requiresGlobalRuns = true, globalRunsRequired = 3, requiresSpecificClaimableDailyGift = true, specificClaimableDailyRewardId = gift };

        Assert.True(requirements.AreRequirementsMet(new TutorialRequirements()));
        Assert.True(requirements.AreRequirementsMet(runsThenGift));
        // Now 4 runs are asked for and 3 are stored, so the record fails although the gift still
        // holds.
        runsThenGift.globalRunsRequired = 4;
        Assert.False(requirements.AreRequirementsMet(runsThenGift));
        // Put back first, so that the next refusal can come only from the gift.
        runsThenGift.globalRunsRequired = 3;
        // Without its token the gift is no longer claimable.
        meta.Wallet.SetCurrencyValue(meta.Currency("daily-login-gift-token"), 0);
        Assert.False(requirements.AreRequirementsMet(runsThenGift));
        // A condition switched on with no tutorials listed is met, as there is none that could
        // fail it.
        Assert.True(requirements.AreRequirementsMet(new TutorialRequirements { requireTutorial = true }));
    }
}
