/*
 * Checks how the campaign manager opens, selects and measures campaigns, and what it pays out, by
 * running it on a fixture that holds the player's stored state. Each test makes its own
 * MetaFixture, seeds PlayerData where it needs earlier progress, and only then asks for the
 * manager with f.Campaigns. Results are read both from the manager and from PlayerData, because
 * some answers exist in memory only. All but the room reward test use the small chain built by
 * ThreeCampaigns; that one uses the game's own campaign content.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Rewards;

namespace Game.Tests.meta;

public class CampaignTests
{
    /// <summary>
    /// Shared by the tests, which only read it. Several assertions compare ids by reference, so
    /// pass the id objects held here and not new ones with the same short id.
    /// </summary>
    private static readonly CampaignCollection Three = ThreeCampaigns();

    [Fact]
    public void A_new_player_has_the_first_campaign_selected_and_only_it_open()
    {
        var f = new MetaFixture();
        var campaigns = f.Campaigns(Three);
        var (first, second, third) = (Three.campaigns[0], Three.campaigns[1], Three.campaigns[2]);

        Assert.Same(first.CampaignId, campaigns.GetSelectedCampaignId());
        // The first campaign is a fallback answer only: nothing is written to the stored state
        // until a campaign is chosen.
        Assert.Null(f.PlayerData.GetSelectedCampaignIdentifier());
        Assert.All(Three.campaigns, c => Assert.Equal(0, campaigns.GetRoomsCompleted(c.CampaignId)));
        Assert.True(campaigns.IsCampaignUnlocked(first.CampaignId));
        Assert.True(campaigns.IsCampaignUnplayed(first));
        Assert.False(campaigns.IsCampaignUnlocked(second.CampaignId));
        // The third campaign has 0 rooms as well, so the false comes from its being locked:
        // unplayed means open and without progress.
        Assert.False(campaigns.IsCampaignUnplayed(third));
        // The first campaign is open and unplayed but also selected, which leaves nothing to
        // count.
        Assert.Equal(0, campaigns.CountNumberOfAvailableUnplayedAndUnselectedCampaigns());
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 29 rooms keep the second campaign shut, 30 open it,
    /// and 45 change nothing further.
    /// </summary>
    [Theory]
    [InlineData(29, false, 0)]
    [InlineData(30, true, 1)]
    [InlineData(45, true, 1)]
    public void Thirty_rooms_of_a_campaign_open_the_next(int roomsOfFirst, bool secondOpen, int dots)
    {
        var f = new MetaFixture();
        f.PlayerData.SetCampaignStat(new RawCampaignStat("c1", roomsOfFirst));
        var campaigns = f.Campaigns(Three);

        Assert.Equal(secondOpen, campaigns.IsCampaignUnlocked(Three.campaigns[1].CampaignId));
        Assert.Equal(secondOpen, campaigns.IsCampaignCompleted(Three.campaigns[0].CampaignId));
        // Surplus rooms do not carry over: 45 in the first campaign add nothing towards the third,
        // which waits for the second.
        Assert.False(campaigns.IsCampaignUnlocked(Three.campaigns[2].CampaignId));
        // With 30 rooms the second campaign is open, has no rooms and is not selected, since the
        // selection falls back to c1, so it gives one dot.
        Assert.Equal(dots, campaigns.CountNumberOfAvailableUnplayedAndUnselectedCampaigns());
        Assert.Equal(secondOpen ? 1 : 0, campaigns.GetCompletedCampaignCount());
    }

    /// <summary>
    /// A run reports its own room count, which is compared with the best and not added to it: 25
    /// and then 12 stays 25, while 25 and then 27 becomes 27.
    /// </summary>
    [Theory]
    [InlineData(25, 12, 25)]
    [InlineData(25, 27, 27)]
    [InlineData(0, 3, 3)]
    public void A_run_s_progress_keeps_the_best_count_in_memory_and_in_the_stored_state(int best, int run, int kept)
    {
        var f = new MetaFixture();
        f.PlayerData.SetCampaignStat(new RawCampaignStat("c2", best));
        // This record names no campaign in the chain. It must come through the update of c2
        // unchanged.
        f.PlayerData.SetCampaignStat(new RawCampaignStat("gone", 4));
        var campaigns = f.Campaigns(Three);
        var second = Three.campaigns[1].CampaignId;

        campaigns.AddProgressFromCore(new CampaignManager.CampaignStats(second, run));

        Assert.Equal(kept, campaigns.GetRoomsCompleted(second));
        // Single also proves that the update replaced the c2 record and did not add a second one.
        Assert.Equal(kept, f.PlayerData.GetCampaignStats().Single(s => s.campaignId == "c2").roomsCountCompleted);
        Assert.Equal(4, f.PlayerData.GetCampaignStats().Single(s => s.campaignId == "gone").roomsCountCompleted);
    }

    [Theory]
    [InlineData(null, "c1")]
    [InlineData("retired", "c1")]
    [InlineData("c3", "c3")]
    public void The_stored_selection_is_kept_and_an_unknown_one_falls_back_to_the_first_unstored(string? stored, string selected)
    {
        var f = new MetaFixture();
        f.PlayerData.SetSelectedCampaignIdentifier(stored);

        var campaigns = f.Campaigns(Three);

        Assert.Equal(selected, campaigns.GetSelectedCampaignId().ShortId);
        // The fallback leaves the stored value alone, so "retired" is still there although c1 is
        // in use.
        Assert.Equal(stored, f.PlayerData.GetSelectedCampaignIdentifier());
        campaigns.SetSelectedCampaign(Three.campaigns[1].CampaignId);
        // An explicit choice, unlike the fallback, is written to the stored state, and is read
        // here through what f.Start() returns.
        Assert.Equal("c2", f.Start().PlayerData.GetSelectedCampaignIdentifier());
    }

    /// <summary>
    /// The number of copies is the index plus one: selecting the third campaign, index 2, gives the
    /// same serial number three times.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void A_run_gets_one_room_experience_perk_per_place_in_the_chain(int selectedIndex, int copies)
    {
        var f = new MetaFixture();
        var campaigns = f.Campaigns(Three);
        campaigns.SetSelectedCampaign(Three.campaigns[selectedIndex].CampaignId);
        var serial = MetaFixture.Content.MetaEconomy.PlayerXp.coreRoomXpRewardBase.PerkId!.SerialNumber;

        Assert.Equal(Enumerable.Repeat(serial, copies), campaigns.GetPerkSerialNumbersFromSelectedCampaign());
    }

    [Fact]
    public void A_selection_outside_the_chain_gives_no_perks_and_says_so()
    {
        var f = new MetaFixture();
        var campaigns = f.Campaigns(Three);
        // The setter takes an id that is in no campaign without throwing; the miss shows only when
        // the perks are asked for, as an empty result and a logged line.
        campaigns.SetSelectedCampaign(new CampaignId { shortId = "elsewhere" });

        Assert.Empty(campaigns.GetPerkSerialNumbersFromSelectedCampaign());
        Assert.True(f.Log.Contains(CampaignManager.NoCampaignSelectedLine));
    }

    /// <summary>
    /// The last room of a campaign still belongs to it: 30 is in c1 and 31 begins c2. Room 0 also
    /// gives c1, and 91 is past the 3 x 30 rooms, so it gives null.
    /// </summary>
    [Theory]
    [InlineData(0, "c1")]
    [InlineData(30, "c1")]
    [InlineData(31, "c2")]
    [InlineData(90, "c3")]
    [InlineData(91, null)]
    public void Global_room_numbers_step_thirty_per_campaign(int room, string? campaign)
    {
        var f = new MetaFixture();
        var campaigns = f.Campaigns(Three);

        Assert.Equal(campaign, campaigns.GetCampaignIdFromTotalRoomNumbers(room)?.ShortId);
        // The log line must appear for the room past the end and for no other row. Its double
        // space is part of the text being matched.
        Assert.Equal(campaign is null, f.Log.Contains("Room number '" + room + "'  exceed total number of rooms in all campaigns"));
    }

    [Fact]
    public void Rooms_needed_to_reach_a_campaign_and_its_price_and_look()
    {
        var f = new MetaFixture();
        var campaigns = f.Campaigns(Three);

        // The rooms of all earlier campaigns are added up: none before the first, 30 before the
        // second, 30 + 30 before the third.
        Assert.Equal([0, 30, 60], Three.campaigns.Select(c => campaigns.GetNumberOfRoomsToCompleteToGetToCampaign(c.CampaignId)));
        Assert.All(Three.campaigns, c => Assert.Equal(30, campaigns.GetRoomCountInCampaign(c.CampaignId)));
        Assert.Equal(3, campaigns.GetCampaignPlayPrice(Three.campaigns[2].CampaignId).value);
        Assert.Equal("Third", campaigns.GetCampaignUISettings(Three.campaigns[2].CampaignId)!.CampaignName);
        Assert.Same(Three.campaigns[1].CampaignId, campaigns.GetCampaignIdAtIndex(1));
        // An index just past the end gives null and does not throw.
        Assert.Null(campaigns.GetCampaignIdAtIndex(3));
    }

    [Fact]
    public void A_room_reward_becomes_claimable_at_its_room_and_is_paid_once_it_is_claimed()
    {
        var f = new MetaFixture();
        var world1 = MetaFixture.Content.MetaEconomy.Campaigns.campaigns[0];
        var tenRooms = world1.CampaignRoomRewards.GetRoomReward(10)!;
        // Nine rooms is one short of the reward at room 10, so the next progress report is what
        // makes it claimable.
        f.PlayerData.SetCampaignStat(new RawCampaignStat(world1.CampaignId.ShortId, 9));
        var campaigns = f.Campaigns();
        Assert.False(campaigns.IsRewardClaimable(world1, tenRooms));
        Assert.Equal(0, campaigns.CountNumberOfAvailableRewards());

        campaigns.AddProgressFromCore(new CampaignManager.CampaignStats(world1.CampaignId, 10));
        Assert.True(campaigns.IsRewardClaimable(world1, tenRooms));
        Assert.Equal(1, campaigns.CountNumberOfAvailableRewards());

        // Read before the claim, so that the assertion measures only what the reward adds.
        var coins = f.Balance(f.Coins);
        var reward = campaigns.ClaimReward(tenRooms.RewardId)!;
        Assert.Equal(coins + reward.currencyValues.Single().value, f.Balance(f.Coins));
        Assert.False(campaigns.IsRewardClaimable(world1, tenRooms));
        // A claimed reward leaves the count too, although the 10 completed rooms still meet its
        // condition.
        Assert.Equal(0, campaigns.CountNumberOfAvailableRewards());
        Assert.Null(world1.CampaignRoomRewards.GetRoomReward(11));
    }

    /// <summary>
    /// Builds campaigns c1 to c3, with play prices of 1, 2 and 3 energy so that a mixed-up lookup
    /// shows. No room count is set here, yet each campaign reports 30 rooms.
    /// </summary>
    private static CampaignCollection ThreeCampaigns()
    {
        // One rewards object with nothing set on it serves all three campaigns.
        var rewards = new WorldRewards();
        return new CampaignCollection
        {
            campaigns = new[] { "First", "Second", "Third" }.Select((name, i) => new MetaWorldSettings
            {
                campaignId = new CampaignId { shortId = "c" + (i + 1) },
                uiCampaignSettings = new UICampaignSettings { campaignName = name },
                coreWorld = "world" + (i + 1),
                campaignRoomRewards = rewards,
                _priceProvider = new CampaignPriceProvider { cost = new(i + 1, MetaFixture.Content.Set.Get<CurrencyId>("energy")) },
            }).ToArray(),
        };
    }
}
