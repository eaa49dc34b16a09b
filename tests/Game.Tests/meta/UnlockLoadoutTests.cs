/*
 * Checks that the loadout milestone is awarded once, either at the start of a scene that finds an
 * item brought back from a run, or when the first item arrives later. Each test prepares
 * PlayerData on a MetaFixture, builds MetaSceneServices over it and reads the MilestoneAcquired
 * signals the fixture recorded. State that the scene start has to see must be written before the
 * scene is built.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Rewards;
using Signal;

namespace Game.Tests.meta;

public class UnlockLoadoutTests
{
    private static DungeonMilestoneId Loadout => MetaFixture.Content.MetaEconomy.UnlockLoadout.unlockLoadOutMilestoneId;

    [Fact]
    public void A_first_run_that_brings_back_an_item_opens_the_loadout_at_scene_start()
    {
        var f = new MetaFixture();
        f.PlayerData.InitCoreCampaign("campaign_world_1");
        f.PlayerData.CollectCoreItem(new RawItem("w2", 1, 0));

        var scene = new MetaSceneServices(f.Start());

        Assert.True(scene.UnlockLoadout.HasUnlockedLoadout());
        Assert.Same(Loadout, f.FiredOf<MilestoneAcquired>().Single().milestoneId);
        scene.End();
    }

    [Fact]
    public void Without_items_pending_the_first_item_of_a_reward_opens_it_once()
    {
        var f = new MetaFixture();
        var scene = new MetaSceneServices(f);
        Assert.False(scene.UnlockLoadout.HasUnlockedLoadout());
        var reward = new Reward { rewardId = new RewardId { shortId = "r_item" }, items = [Items.Sword()] };

        f.Rewards.ClaimReward(reward);
        // Another item signal follows the claim, so the single MilestoneAcquired below shows that
        // later items award nothing more.
        f.Bus.Fire(new NewItemAddedToInventory(Items.Sword()));

        Assert.True(f.PlayerData.HasMilestone(Loadout.ShortId));
        Assert.Single(f.FiredOf<MilestoneAcquired>());
        scene.End();
    }

    [Fact]
    public void A_held_loadout_milestone_gives_nothing_and_the_tear_down_is_quiet()
    {
        var f = new MetaFixture();
        f.PlayerData.AwardMilestone(Loadout.ShortId);
        f.PlayerData.InitCoreCampaign("campaign_world_1");
        f.PlayerData.CollectCoreCurrencyValue(new RawWalletEntry("coins", 3, null));

        var scene = new MetaSceneServices(f.Start());
        f.Bus.Fire(new NewItemAddedToInventory(Items.Sword()));
        // The service is disposed by hand before the scene ends, and the check comes after both,
        // so a milestone fired during tear-down would fail it.
        scene.UnlockLoadout.Dispose();
        scene.End();

        Assert.Empty(f.FiredOf<MilestoneAcquired>());
    }
}
