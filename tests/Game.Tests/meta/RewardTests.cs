/*
 * Checks what claiming a reward does to balances, inventory, characters, milestones and the
 * claimed list, and which signals it fires. The tests claim or mark rewards through the fixture's
 * reward service, then compare the signals with the state read after a fresh start on the same
 * store. The last test checks the ids in the real content, since claims are recorded by reward id.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Rewards;
using Signal;

namespace Game.Tests.meta;

public class RewardTests
{
    [Fact]
    public void A_claim_pays_every_kind_in_order_marks_the_reward_and_reaches_the_store_in_one_write()
    {
        var f = new MetaFixture();
        var hero = new PlayerCharacterId { shortId = "Ann" };
        var milestone = new DungeonMilestoneId { shortId = "m_first_boss" };
        var items = new List<Item> { Items.Sword(), Items.Sword() };
        var reward = new Reward
        {
            rewardId = new RewardId { shortId = "r_big" },
            currencyValues = [new CurrencyValue(50, f.Coins)],
            items = items,
            playerCharacters = [hero],
            milestones = [milestone],
        };
        var store = (foundation.CountingPreferenceStore)f.Store;
        // Setup writes must not count, so the one write asserted below belongs to the claim alone.
        // With a single write, a program closed midway cannot keep half a reward.
        store.ResetCounts();

        f.Rewards.ClaimReward(reward);

        Assert.Equal(1, store.SetCount);
        // The signals must come in this order: balance, items in list order, character, milestone,
        // and the claim itself last, so a listener to RewardClaimed sees the contents already
        // announced.
        Assert.Collection(
            f.Fired,
            s => Assert.Equal(50, Assert.IsType<CurrencyChanged>(s).newValue.value),
            s => Assert.Same(items[0], Assert.IsType<NewItemAddedToInventory>(s).item),
            s => Assert.Same(items[1], Assert.IsType<NewItemAddedToInventory>(s).item),
            s => Assert.Same(hero, Assert.IsType<PlayerCharacterUnlocked>(s).UnlockedPlayerCharacterId),
            s => Assert.Same(milestone, Assert.IsType<MilestoneAcquired>(s).milestoneId),
            s => Assert.Same(reward.RewardId, Assert.IsType<RewardClaimed>(s).rewardId));
        var stored = f.Start().PlayerData;
        Assert.Single(stored.GetClaimedRewardIds(), "r_big");
        Assert.Equal(50, f.Balance(f.Coins));
        Assert.True(stored.HasMilestone("m_first_boss"));
        Assert.Contains(stored.GetOwnedCharacters(), c => c.characterId == "Ann");
        // One item that a new player already owns plus the two swords.
        Assert.Equal(3, stored.GetInventoryItems().Count);
        // Count adds up the parts: one currency value, two items, one character and one milestone
        // make 5.
        Assert.Equal(5, reward.Count);
    }

    [Fact]
    public void The_same_currency_listed_twice_adds_both_and_reports_the_final_balance_twice()
    {
        var f = new MetaFixture();
        var reward = new Reward
        {
            rewardId = new RewardId { shortId = "r_twice" },
            currencyValues = [new CurrencyValue(10, f.Gems), new CurrencyValue(15, f.Gems)],
        };

        f.Rewards.ClaimReward(reward);

        // Both amounts are added before either signal goes out, so the two signals report 10 + 15
        // = 25 instead of 10 and then 25.
        Assert.Equal([25, 25], f.FiredOf<CurrencyChanged>().Select(s => s.newValue.value));
        Assert.True(f.Rewards.HasRewardBeenClaimed(reward.RewardId));
    }

    [Fact]
    public void Unclaiming_a_collection_takes_each_of_its_rewards_off_the_claimed_list()
    {
        var f = new MetaFixture();
        var collection = MetaFixture.Content.MetaEconomy.CampaignRoomRewards;
        foreach (var reward in collection.Rewards.Take(2))
            f.Rewards.MarkRewardAsClaimed(reward.RewardId);
        // Marks the first reward a second time; unclaiming must still leave no trace of its id.
        f.Rewards.MarkRewardAsClaimed(collection.rewards[0].RewardId);
        // An id outside the collection, which must survive the unclaiming.
        f.PlayerData.AddClaimedRewardId("elsewhere");

        f.Rewards.UnclaimRewardsInCollection(collection);

        Assert.Equal(["elsewhere"], f.Start().PlayerData.GetClaimedRewardIds());
    }

    [Fact]
    public void Every_reward_has_its_own_id_and_the_campaign_collection_finds_each_room_reward()
    {
        var content = MetaFixture.Content;
        var rewards = content.Set.All<Reward>();

        // Two rewards sharing an id would make claiming one count as claiming the other, so the
        // distinct ids must be as many as the rewards.
        Assert.Equal(rewards.Count, rewards.Select(r => r.RewardId).Distinct().Count());
        foreach (var campaign in content.MetaEconomy.Campaigns.campaigns)
        {
            Assert.Equal([10, 20, 30], campaign.CampaignRoomRewards.roomRewards.Select(r => r.roomToComplete));
            // Looks up each campaign's room rewards in the one collection for all campaigns; a
            // reward missing there would come back as null.
            Assert.All(campaign.CampaignRoomRewards.roomRewards, r => Assert.NotNull(content.MetaEconomy.CampaignRoomRewards.Get(r.RewardId)));
        }
    }
}
